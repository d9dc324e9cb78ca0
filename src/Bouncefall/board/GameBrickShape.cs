using System.Numerics;

namespace Bouncefall;

/// <summary>
/// Collision outlines and number positions of the one-cell shapes, from the shape tables. The built-in outlines
/// stand in while the tables are not loaded, so a brick never ends up without a collider.
/// </summary>
public static class GameBrickShape
{
    /// <summary>Height of a cell's centre above its pivot, board units.</summary>
    public const float Lift = ConstData.brickAreaSize / 2f;

    private const float A = ConstData.brickAreaSize / 2f;

    private static readonly Vector2[] s_square = [new(-A, A), new(A, A), new(A, -A), new(-A, -A)];
    private static readonly Vector2[] s_triangle = [new(-A, A), new(A, -A), new(-A, -A)];
    private static readonly Vector2[] s_regularTriangle = [new(0f, A), new(A, -A), new(-A, -A)];
    private static readonly Vector2[] s_diamond = [new(0f, A), new(A, 0f), new(0f, -A), new(-A, 0f)];

    /// <summary>The outline relative to the cell's centre, before the lift.</summary>
    public static Vector2[] GetOutline(BRICK_SHAPE shape, BRICK_ROTATION_TYPE rotation)
    {
        var table = Data.Brick.GetBrickShapeData(shape, rotation)?.arrayPoints;
        if (table is { Length: >= 3 })
            return table;
        var unturned = shape switch
        {
            BRICK_SHAPE.triangle => s_triangle,
            BRICK_SHAPE.regular_triangle => s_regularTriangle,
            BRICK_SHAPE.diamond => s_diamond,
            BRICK_SHAPE.circle => Data.Brick.CircleHexagon,
            _ => s_square,
        };
        if (s_turned.TryGetValue(((int)shape, (int)rotation), out var known) && known.source == unturned)
            return known.turned;
        var turned = Turn(unturned, rotation);
        s_turned[((int)shape, (int)rotation)] = (unturned, turned);
        return turned;
    }

    // on its own, as the closure of the turn would otherwise be made at every call of the lookup above
    private static Vector2[] Turn(Vector2[] outline, BRICK_ROTATION_TYPE rotation)
    {
        float r = (int)rotation * MathF.PI / 2f;
        float c = MathF.Round(MathF.Cos(r)), s = MathF.Round(MathF.Sin(r));
        return Array.ConvertAll(outline, p => new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c));
    }

    // the built-in outlines turned, made once for each shape and turn (and again if the circle's source changes):
    // a brick's picture asks for its outline at every change of colour
    private static readonly Dictionary<(int, int), (Vector2[] source, Vector2[] turned)> s_turned = new();

    /// <summary>The collider's points relative to the brick's pivot: the outline lifted onto the cell, made once for each outline.</summary>
    public static Vector2[] GetColliderPoints(BRICK_SHAPE shape, BRICK_ROTATION_TYPE rotation)
    {
        var outline = GetOutline(shape, rotation);
        var lifted = t_lifted ??= new Dictionary<Vector2[], Vector2[]>(ReferenceEqualityComparer.Instance);
        if (!lifted.TryGetValue(outline, out var points))
            lifted[outline] = points = Lifted(outline);
        return points;
    }

    private static Vector2[] Lifted(Vector2[] outline) => Array.ConvertAll(outline, p => new Vector2(p.X, p.Y + Lift));

    // by the outline they lift, which the lookup above hands out the same each time
    [ThreadStatic] private static Dictionary<Vector2[], Vector2[]>? t_lifted;

    /// <summary>The most points of any one-cell outline: what a brick's splash outline is made ready for.</summary>
    public static int MostOutlinePoints
    {
        get
        {
            int most = 4;
            for (var shape = BRICK_SHAPE.square; shape <= BRICK_SHAPE.bomb; shape++)
                for (var rotation = BRICK_ROTATION_TYPE.ROTATION_0; rotation <= BRICK_ROTATION_TYPE.ROTATION_270; rotation++)
                    most = Math.Max(most, GetOutline(shape, rotation).Length);
            return most;
        }
    }

    /// <summary>Where the number sits relative to the cell's centre: the table's place, else the outline's centroid.</summary>
    public static Vector3 GetHpPosition(BRICK_SHAPE shape, BRICK_ROTATION_TYPE rotation)
    {
        if (Data.Brick.GetBrickHpPosiData(shape, rotation) is { } row)
            return new Vector3(row.posi.X, row.posi.Y, 0f);
        var outline = GetOutline(shape, rotation);
        var sum = Vector2.Zero;
        foreach (var p in outline)
            sum += p;
        return new Vector3(sum / outline.Length, 0f);
    }
}
