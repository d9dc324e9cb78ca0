using System.Numerics;

namespace Bouncefall;

/// <summary>A point of the predicted aim path; the empty record marks a slot not yet filled.</summary>
public readonly struct GuidePointData
{
    /// <summary>Depth the path points carry, in front of the board.</summary>
    public const float PointZ = 500f;

    public readonly Vector3 pos;
    public readonly bool isEnable;

    public GuidePointData(Vector3 point)
    {
        pos = new Vector3(point.X, point.Y, PointZ);
        isEnable = true;
    }

    public static GuidePointData Empty => default;

    public override string ToString() => isEnable ? $"({pos.X:0.###}, {pos.Y:0.###})" : "(empty)";
}
