using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>How an item looks until its picture exists: a coloured disc with a short mark over it.</summary>
public static class ItemLook
{
    public static Color Color(ITEM_TYPE type) => type == ITEM_TYPE.REDUCE_HP
        ? Engine.Color.FromBytes(255, 122, 92)
        : Engine.Color.FromBytes(88, 196, 120);

    public static string Glyph(ITEM_TYPE type) => type == ITEM_TYPE.REDUCE_HP ? "1/2" : "+50";

    /// <summary>Puts the item's mark over its icon once; a drawn picture carries its own, so then none shows.</summary>
    public static void SetGlyph(GameObject icon, ITEM_TYPE type)
    {
        var mark = icon.Transform.Find("Glyph")?.GameObject;
        if (mark == null)
        {
            var size = icon.GetComponent<UIRect>()!.Size;
            mark = UiFactory.Rect("Glyph", icon.Transform, size);
            UiFactory.Text(mark, "", size.Y * 0.42f, Engine.Color.White).RaycastTarget = false;
        }
        mark.GetComponent<UIText>()!.Text = Glyph(type);
        mark.SetActive(icon.GetComponent<UIImage>()!.Sprite == null);
    }
}
