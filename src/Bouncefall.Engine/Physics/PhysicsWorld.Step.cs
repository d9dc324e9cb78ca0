using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bouncefall.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Moves every simulated body through <paramref name="dt"/> seconds, one body after another in the order they
    /// were enabled. Each body sweeps its circle along its velocity; at each event on the way, earliest first, it
    /// stops there, and
    /// <list type="bullet">
    /// <item>entering a trigger: calls OnTriggerEnter on the body's object, then on the trigger's;</item>
    /// <item>touching a solid: steps back by <see cref="Skin"/>, mirrors its velocity at the contact normal (same
    /// speed), then calls OnContactEnter on the body's object, then on the solid's.</item>
    /// </list>
    /// The callbacks may change anything; the body goes on from whatever state they leave (new velocity, new place,
    /// colliders gone) or stops if it is no longer simulated. Leaving a trigger calls OnTriggerExit the same way.
    /// An overlap that ends because the trigger was disabled or destroyed, or the body stopped being simulated or
    /// lost its circle, ends silently: nothing is left to react, and an exit would reach objects being torn down.
    /// A ball that begins its step overlapping a solid is first pushed out the shortest way, without a contact.
    /// </summary>
    public void Step(float dt)
    {
        CompactBodies();
        if (m_bodies.Count == 0 || !(dt > 0f))
        {
            ReleaseSnapshot();
            return;
        }
        Refresh();
        int count = m_bodies.Count;
        // callbacks may add or remove bodies; this step moves the ones present at its start
        if (m_snapshotVersion != m_bodiesVersion)
        {
            if (m_bodySnapshot.Length < count)
                m_bodySnapshot = new PhysicsBody[Math.Max(count, m_bodySnapshot.Length * 2)];
            m_bodies.CopyTo(m_bodySnapshot);
            // let go of bodies that have left since
            if (m_snapshotCount > count)
                Array.Clear(m_bodySnapshot, count, m_snapshotCount - count);
            m_snapshotCount = count;
            m_snapshotVersion = m_bodiesVersion;
        }
        for (int i = 0; i < count; i++)
        {
            var body = m_bodySnapshot[i]!;
            if (!body.m_inWorld)
                continue;
            if (!body.Simulated)
            {
                body.m_overlaps.Clear();
                continue;
            }
            StepBody(body, dt);
        }
    }

    /// <summary>Lets go of the bodies a world without bodies still held from its last step.</summary>
    private void ReleaseSnapshot()
    {
        if (m_snapshotCount == 0)
            return;
        Array.Clear(m_bodySnapshot, 0, m_snapshotCount);
        m_snapshotCount = 0;
        m_snapshotVersion = -1;
    }

    private void StepBody(PhysicsBody body, float dt)
    {
        var col = body.LiveCollider();
        if (col == null)
        {
            // a body without its circle still moves, touching nothing
            body.m_overlaps.Clear();
            MoveObject(body.Transform, body.Velocity * dt);
            return;
        }
        col.UpdateWorldShape();
        var c = col.m_centre;
        float r = col.m_radius;

        // Most steps are free flight: with nothing near the path and no trigger to leave, the step is one move, as the
        // full step below would find; it runs on its own so that this path stays small. Otherwise one gather over the
        // whole path serves both the overlap test at the start and the first sweep, as the path's box holds the start's.
        var firstPath = body.Velocity * dt;
        int firstFound = -1;
        if (float.IsFinite(firstPath.X) && float.IsFinite(firstPath.Y))
        {
            var area = Bounds2.FromSweep(c, firstPath, r + Skin);
            if (body.m_overlaps.Count == 0 && !AnyNear(body.GameObject.Layer, area))
            {
                MoveObject(body.Transform, firstPath);
                return;
            }
            firstFound = m_grid.Gather(area);
        }
        StepBodyEvents(body, dt, col, c, r, firstFound);
    }

    /// <summary>
    /// The step of a body with something near its path or a trigger to leave. <paramref name="firstFound"/> is the
    /// gather over the whole path, or -1 if the path was not finite.
    /// </summary>
    private void StepBodyEvents(PhysicsBody body, float dt, CircleCollider col, Vector2 c, float r, int firstFound)
    {
        // When something overlaps, the push-out runs on its own gather as always, since the order it meets the
        // solids in moves the ball.
        if (firstFound >= 0 && Overlaps(body.GameObject.Layer, c, r, firstFound))
            firstFound = -1;
        if (firstFound < 0 && Depenetrate(body.GameObject.Layer, ref c, r))
        {
            MoveObject(body.Transform, c - col.m_centre);
            col.UpdateWorldShape();
            c = col.m_centre;
        }

        float remaining = dt;
        int contacts = 0;
        int triggerEvents = 0;
        while (true)
        {
            int sent = m_eventsSent;
            if (!ProcessExits(body, ref col, ref c, ref r, remaining))
                return;
            if (!(remaining > 0f) || contacts >= MaxContactsPerStep)
                break;

            var d = body.Velocity * remaining;
            uint mask = CollisionMask(body.GameObject.Layer);
            var area = Bounds2.FromSweep(c, d, r + Skin);
            // the first gather still holds if no callback has run since (one could have moved the ball or gathered)
            int found = firstFound >= 0 && sent == m_eventsSent ? firstFound : m_grid.Gather(area);
            firstFound = -1;
            var candidates = m_grid.Results;

            float solidTime = float.PositiveInfinity;
            SweepHit solidHit = default;
            Collider? solid = null;
            float triggerTime = float.PositiveInfinity;
            Collider? trigger = null;
            bool triggersOpen = triggerEvents < MaxTriggerEventsPerStep;
            for (int k = 0; k < found; k++)
            {
                var other = m_static[candidates[k]];
                if (!other.m_inWorld || other.m_empty || !other.m_bounds.Overlaps(area)
                    || !InCollisionMask(mask, other.GameObject.Layer))
                    continue;
                if (other.IsTrigger)
                {
                    if (!triggersOpen || IsInside(body, other))
                        continue;
                    if (ShapeMath.Sweep(other, c, d, r, true, out var th) && th.Time < triggerTime)
                    {
                        triggerTime = th.Time;
                        trigger = other;
                    }
                }
                else if (ShapeMath.Sweep(other, c, d, r, false, out var sh) && sh.Time < solidTime)
                {
                    solidTime = sh.Time;
                    solidHit = sh;
                    solid = other;
                }
            }

            // a trigger reached at the same moment as a solid comes first: the ball is in it when it bounces
            if (trigger != null && triggerTime <= solidTime)
            {
                var at = c + d * triggerTime;
                MoveObject(body.Transform, at - c);
                c = at;
                remaining *= 1f - triggerTime;
                triggerEvents++;
                body.m_overlaps.Add(new TriggerOverlap(trigger, trigger.m_registration));
                SendTriggerEnter(body.GameObject, trigger);
                SendTriggerEnter(trigger.GameObject, col);
                if (!Resume(body, ref col, ref c, ref r, remaining))
                    return;
                continue;
            }

            if (solid == null)
            {
                MoveObject(body.Transform, d);
                c += d;
                remaining = 0f;
                continue;
            }

            var n = solidHit.Normal;
            var touch = c + d * solidTime;
            // out of an overlap the ball goes all the way out; from a clean touch it keeps the skin only
            var placed = touch + n * (solidHit.Overlapping ? solidHit.Depth + Skin : Skin);
            MoveObject(body.Transform, placed - c);
            c = placed;
            remaining *= 1f - solidTime;
            var incoming = body.Velocity;
            body.Velocity = Reflect(incoming, n);
            contacts++;
            SendContact(body.GameObject, new Contact(solid, col, body, solidHit.Point, n, incoming));
            SendContact(solid.GameObject, new Contact(col, solid, body, solidHit.Point, -n, incoming));
            if (!Resume(body, ref col, ref c, ref r, remaining))
                return;
        }
    }

    /// <summary>Mirror reflection at a unit normal, kept at exactly the incoming speed.</summary>
    private static Vector2 Reflect(Vector2 v, Vector2 n)
    {
        var reflected = v - 2f * Vector2.Dot(v, n) * n;
        float speed = v.Length();
        float len = reflected.Length();
        return len > 0f ? reflected * (speed / len) : reflected;
    }

    /// <summary>
    /// Whether any collider, solid or trigger, could meet a circle swept over the area: the colliders the gather would
    /// find, read straight from the cells, since a yes or no needs neither their order nor each of them once.
    /// </summary>
    private bool AnyNear(int layer, in Bounds2 area)
    {
        uint mask = CollisionMask(layer);
        if (mask == 0u)
            return false;
        m_grid.CellRange(area, out int x0, out int y0, out int x1, out int y1);
        // the cells' arrays walked here directly: this runs for every ball in free flight at every step. A row's cells
        // from x0 to x1 list their colliders one after another, so each row is one run of the list, mostly empty.
        var starts = m_grid.CellStarts;
        var items = m_grid.Items;
        var statics = m_static;
        int columns = m_grid.Columns;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * columns;
            int end = starts[row + x1 + 1];
            for (int k = starts[row + x0]; k < end; k++)
            {
                var other = statics[items[k]];
                if (other.m_inWorld && !other.m_empty && other.m_bounds.Overlaps(area)
                    && InCollisionMask(mask, other.GameObject.Layer))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether any of the gathered solids overlaps the circle, as the push-out would find it.</summary>
    private bool Overlaps(int layer, Vector2 c, float r, int found)
    {
        var area = Bounds2.FromCircle(c, r + Skin);
        var candidates = m_grid.Results;
        for (int k = 0; k < found; k++)
        {
            var other = m_static[candidates[k]];
            if (!other.m_inWorld || other.m_empty || other.IsTrigger || !other.m_bounds.Overlaps(area)
                || !LayersCollide(layer, other.GameObject.Layer))
                continue;
            if (ShapeMath.SignedDistance(other, c, out _) < r)
                return true;
        }
        return false;
    }

    /// <summary>Pushes a circle out of the solids it overlaps, each the shortest way; true if it moved.</summary>
    private bool Depenetrate(int layer, ref Vector2 c, float r)
    {
        bool moved = false;
        for (int pass = 0; pass < DepenetrationPasses; pass++)
        {
            var area = Bounds2.FromCircle(c, r + Skin);
            int found = m_grid.Gather(area);
            var candidates = m_grid.Results;
            bool pushed = false;
            for (int k = 0; k < found; k++)
            {
                var other = m_static[candidates[k]];
                if (!other.m_inWorld || other.m_empty || other.IsTrigger || !other.m_bounds.Overlaps(area)
                    || !LayersCollide(layer, other.GameObject.Layer))
                    continue;
                float s = ShapeMath.SignedDistance(other, c, out var n);
                if (s < r)
                {
                    c += n * (r - s + Skin);
                    pushed = true;
                }
            }
            if (!pushed)
                break;
            moved = true;
        }
        return moved;
    }

    /// <summary>Reports the triggers the circle has left; false if a callback stopped the body.</summary>
    private bool ProcessExits(PhysicsBody body, ref CircleCollider col, ref Vector2 c, ref float r, float remaining)
    {
        var overlaps = body.m_overlaps;
        for (int i = overlaps.Count - 1; i >= 0; i--)
        {
            // an earlier callback may have cleared the list
            if (i >= overlaps.Count)
                continue;
            var o = overlaps[i];
            var trigger = o.Trigger;
            if (!trigger.m_inWorld || trigger.m_registration != o.Registration || trigger.m_body != null)
            {
                // disabled or destroyed while the ball was inside: forgotten without a call
                overlaps.RemoveAt(i);
                continue;
            }
            if (!trigger.m_empty && ShapeMath.SignedDistance(trigger, c, out _) <= r + ExitSlop)
                continue;
            overlaps.RemoveAt(i);
            SendTriggerExit(body.GameObject, trigger);
            SendTriggerExit(trigger.GameObject, col);
            if (!Resume(body, ref col, ref c, ref r, remaining))
                return false;
        }
        return true;
    }

    // this file's helpers of the physics step are compiled optimised from their first call: a headless run of
    // one level is over before tiered compilation would reach them
    /// <summary>
    /// After callbacks: false if the body is no longer simulated, or has lost its circle (then it coasts through the
    /// rest of the step); otherwise reads its circle again, as a callback may have moved or resized it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Resume(PhysicsBody body, ref CircleCollider col, ref Vector2 c, ref float r, float remaining)
    {
        if (!body.m_inWorld || !body.Simulated)
            return false;
        var live = body.LiveCollider();
        if (live == null)
        {
            body.m_overlaps.Clear();
            MoveObject(body.Transform, body.Velocity * remaining);
            return false;
        }
        col = live;
        col.UpdateWorldShape();
        c = col.m_centre;
        r = col.m_radius;
        return true;
    }

    private static bool IsInside(PhysicsBody body, Collider trigger)
    {
        var overlaps = body.m_overlaps;
        for (int i = 0; i < overlaps.Count; i++)
            if (overlaps[i].Trigger == trigger && overlaps[i].Registration == trigger.m_registration)
                return true;
        return false;
    }

    /// <summary>Moves an object by a world displacement, whatever its parents.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MoveObject(Transform t, Vector2 delta)
    {
        if (delta == Vector2.Zero)
            return;
        var parent = t.Parent;
        if (parent != null)
        {
            if (!parent.TryGetWorldInverse(out var inverse))
                return;
            delta = Vector2.TransformNormal(delta, inverse);
        }
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
    }

    private void SendContact(GameObject go, in Contact contact)
    {
        m_eventsSent++;
        var behaviours = go.m_behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.m_isEnabledCalled)
                b.OnContactEnter(in contact);
        }
    }

    private void SendTriggerEnter(GameObject go, Collider other)
    {
        m_eventsSent++;
        var behaviours = go.m_behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.m_isEnabledCalled)
                b.OnTriggerEnter(other);
        }
    }

    private void SendTriggerExit(GameObject go, Collider other)
    {
        m_eventsSent++;
        var behaviours = go.m_behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.m_isEnabledCalled)
                b.OnTriggerExit(other);
        }
    }
}
