namespace Bouncefall;

/// <summary>A level of the catalogue joined with its saved progress.</summary>
public sealed class LevelData
{
    public int level;
    /// <summary>The stars the level had before its latest clear.</summary>
    public int prevStarCount;
    public SaveLevel saveData = new();
}
