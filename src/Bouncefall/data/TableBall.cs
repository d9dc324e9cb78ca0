/*
 * Filled by Table.LoadData, one instance per row of the "ball" resource.
 */
namespace Bouncefall;

/// <summary>One selectable ball skin.</summary>
public sealed class TableBall
{
    public int index;
    public int size;
    public int optionball_count;
    public int require_level;
    public int require_gemstone;
}
