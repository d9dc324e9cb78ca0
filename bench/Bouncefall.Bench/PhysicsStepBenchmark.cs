using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bouncefall.Engine;

namespace Bouncefall.Bench;

/// <summary>
/// One physics step with 50, 300 or 1000 balls in flight under a full board: 12 × 14 bricks (0.64 boxes at a
/// 0.65 pitch, scaled by 11/12 to the 7.2-wide field), the side and top walls and the bottom line. The balls
/// bounce between the lowest row and the bottom line for ever. The goals: cost per ball independent of the number
/// of bricks, and no allocation per step.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhysicsStepBenchmark
{
    public const float Step = 1f / 120f;
    private const int Columns = 12, Rows = 14;
    private const float Pitch = 0.65f;

    private Host m_host = null!;

    [Params(50, 300, 1000)]
    public int Balls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_host = new Host(new HostOptions());
        Solid("WallLeft", new Vector2(-4.1f, 0f), new Vector2(1f, 30f), null);
        Solid("WallRight", new Vector2(4.1f, 0f), new Vector2(1f, 30f), null);
        Solid("WallTop", new Vector2(0f, 6.9f), new Vector2(9.2f, 1f), null);
        Solid("BottomLine", new Vector2(0f, -5.5f), new Vector2(9.2f, 1f), null);

        var board = new GameObject("Board");
        board.Transform.LocalPosition = new Vector3(0f, 5.9f, 0f);
        board.Transform.LocalScale = new Vector3(11f / 12f, 11f / 12f, 1f);
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
                Solid("brick", new Vector2((col - 5.5f) * Pitch, -row * Pitch), new Vector2(0.64f, 0.64f), board.Transform);

        var rng = new Random(7);
        for (int i = 0; i < Balls; i++)
        {
            var go = new GameObject("ball");
            go.Transform.LocalPosition = new Vector3((float)(rng.NextDouble() * 6.6 - 3.3), (float)(rng.NextDouble() * 2.2 - 4.7), 0f);
            go.AddComponent<CircleCollider>().Radius = 0.11f;
            float a = (float)(rng.NextDouble() * Math.PI * 2);
            go.AddComponent<PhysicsBody>().Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20f;
            go.AddComponent<BenchContactCounter>();
        }
        // let every buffer reach its working size before measuring
        for (int i = 0; i < 240; i++)
            m_host.Physics.Step(Step);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public void PhysicsStep() => m_host.Physics.Step(Step);

    private static void Solid(string name, Vector2 position, Vector2 size, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<BenchContactCounter>();
    }
}

/// <summary>Stands in for the ball's and the brick's contact handlers.</summary>
public sealed class BenchContactCounter : Behaviour
{
    public int Contacts;

    protected override void OnContactEnter(in Contact contact) => Contacts++;
}
