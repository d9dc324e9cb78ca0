/*
 * Sets up a headless host for the physics tests and places colliders and balls in it, each with a
 * probe attached. Place creates the object, positions it and adds the probe; Box, Circle, Polygon
 * and Ball then add the components and shape values. The probes write to the scene's one Journal,
 * so calls on different objects can be compared in order. Tests advance the world with Step or run
 * full host frames through Run, and must dispose the scene to release the host.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>A headless host with helpers to place colliders and balls; every object records its physics calls.</summary>
public sealed class PhysicsScene : IDisposable
{
    public const float Dt = 1f / 120f;

    private readonly TestHost m_test = new();

    public Host Host => m_test.Host;
    public HeadlessRunner Run => m_test.Run;
    public PhysicsWorld World => Host.Physics;

    /// <summary>Every physics call of every object made here, in order: "ball.contact(floor)", "ball.enter(gate)", ….</summary>
    public List<string> Journal { get; } = new();

    public void Dispose() => m_test.Dispose();

    /// <summary>
    /// Drives the world directly with the fixed Dt, not through host frames; a count of zero or
    /// less does nothing.
    /// </summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            World.Step(Dt);
    }

    /// <summary>
    /// The centre and rotation are local to the parent when one is given, so a scaled parent also
    /// changes the box's real place.
    /// </summary>
    public BoxCollider Box(string name, Vector2 centre, Vector2 size, float rotation = 0f, int layer = 0,
        bool trigger = false, Transform? parent = null)
    {
        var c = Place(name, centre, rotation, layer, parent).AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    public CircleCollider Circle(string name, Vector2 centre, float radius, int layer = 0, bool trigger = false,
        Transform? parent = null)
    {
        var c = Place(name, centre, 0f, layer, parent).AddComponent<CircleCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public PolygonCollider Polygon(string name, Vector2 position, Vector2[] points, float rotation = 0f, int layer = 0,
        Transform? parent = null)
    {
        var c = Place(name, position, rotation, layer, parent).AddComponent<PolygonCollider>();
        c.Points = points;
        return c;
    }

    /// <summary>
    /// Balls take no parent, so the given centre is also the world position.
    /// </summary>
    public PhysicsBody Ball(string name, Vector2 centre, Vector2 velocity, float radius = 0.1f, int layer = 0)
    {
        var go = Place(name, centre, 0f, layer, null);
        go.AddComponent<CircleCollider>().Radius = radius;
        var body = go.AddComponent<PhysicsBody>();
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// Valid for objects made by this scene, which get their probe in Place; the result is assumed
    /// to be non-null.
    /// </summary>
    public static PhysicsProbe ProbeOf(Behaviour c) => c.GameObject.GetComponent<PhysicsProbe>()!;

    private GameObject Place(string name, Vector2 position, float rotation, int layer, Transform? parent)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(position, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        // The scene's list replaces the probe's private one, which is what puts the calls of all
        // objects in one sequence.
        go.AddComponent<PhysicsProbe>().Journal = Journal;
        return go;
    }

    public static Vector2 Centre(PhysicsBody body)
    {
        var p = body.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Angles are in degrees, anticlockwise from the positive x axis: 0 gives (length, 0) and 90
    /// points straight up.
    /// </summary>
    public static Vector2 FromAngle(float degrees, float length = 1f)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
    }
}

/// <summary>Records the contact and trigger calls of its object and runs optional reactions to them.</summary>
public sealed class PhysicsProbe : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public List<Contact> Contacts { get; } = new();
    public Action<Contact>? OnContact { get; set; }
    public Action<Collider>? OnEnter { get; set; }

    /// <summary>
    /// The contact is recorded before the reaction runs, so it stays on record even if the reaction
    /// destroys the object or stops the ball.
    /// </summary>
    protected override void OnContactEnter(in Contact contact)
    {
        Contacts.Add(contact);
        Journal.Add($"{Name}.contact({contact.Collider.Name})");
        OnContact?.Invoke(contact);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"{Name}.enter({other.Name})");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Journal.Add($"{Name}.exit({other.Name})");
}
