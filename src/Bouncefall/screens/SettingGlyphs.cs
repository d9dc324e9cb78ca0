/*
 * Draws the speaker, note and bell symbols out of plain shapes, each method adding its pieces
 * straight to the parent it is given. Positions are offsets from the parent's centre with y
 * pointing up, and the pieces overlap in one colour so that they read as a single silhouette.
 * Nothing is returned or kept, so a caller that wants another colour later has to reach the pieces
 * through the parent.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The drawn symbols of the settings' switches, each centred in a round face about 120 across.</summary>
public static class SettingGlyphs
{
    public static void Sound(Transform parent, Color color)
    {
        var box = UiFactory.Rect("Box", parent, new Vector2(18f, 24f), new Vector2(-20f, 0f));
        UiFactory.Image(box, color, ShapeKind.RoundedRectangle, 3f);
        var cone = UiFactory.Rect("Cone", parent, new Vector2(44f, 32f), new Vector2(-4f, 0f));
        // The quarter turn swaps the sides: 44 becomes the height and 32 the width, so the cone
        // spans x -20 to 12 and overlaps the box, which ends at -11.
        cone.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        UiFactory.Image(cone, color, ShapeKind.Triangle);
        var wave = UiFactory.Rect("Wave", parent, new Vector2(8f, 22f), new Vector2(22f, 0f));
        UiFactory.Image(wave, color, ShapeKind.RoundedRectangle, 4f);
        var outer = UiFactory.Rect("WaveOuter", parent, new Vector2(8f, 38f), new Vector2(34f, 0f));
        UiFactory.Image(outer, color, ShapeKind.RoundedRectangle, 4f);
    }

    public static void Music(Transform parent, Color color)
    {
        var stem = UiFactory.Rect("Stem", parent, new Vector2(8f, 52f), new Vector2(6f, 8f));
        UiFactory.Image(stem, color, ShapeKind.RoundedRectangle, 3f);
        var head = UiFactory.Rect("Head", parent, new Vector2(30f, 24f), new Vector2(-6f, -18f));
        UiFactory.Image(head, color, ShapeKind.Circle);
        // The flag's top meets the stem's at y 34 (29 + 5 and 8 + 26), and its left end at x 7
        // lies inside the stem, which ends at 10.
        var flag = UiFactory.Rect("Flag", parent, new Vector2(22f, 10f), new Vector2(18f, 29f));
        UiFactory.Image(flag, color, ShapeKind.RoundedRectangle, 4f);
    }

    public static void Bell(Transform parent, Color color)
    {
        var dome = UiFactory.Rect("Dome", parent, new Vector2(40f, 46f), new Vector2(0f, 6f));
        // A radius of half the 40 width makes the top a full half circle.
        UiFactory.Image(dome, color, ShapeKind.RoundedRectangle, 20f);
        var rim = UiFactory.Rect("Rim", parent, new Vector2(56f, 10f), new Vector2(0f, -16f));
        UiFactory.Image(rim, color, ShapeKind.RoundedRectangle, 5f);
        // Reaches up to y -19, two units into the rim, so no gap shows.
        var clapper = UiFactory.Rect("Clapper", parent, new Vector2(14f, 14f), new Vector2(0f, -26f));
        UiFactory.Image(clapper, color, ShapeKind.Circle);
        var knob = UiFactory.Rect("Knob", parent, new Vector2(10f, 10f), new Vector2(0f, 32f));
        UiFactory.Image(knob, color, ShapeKind.Circle);
    }
}
