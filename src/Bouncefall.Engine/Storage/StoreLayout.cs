namespace Bouncefall.Engine;

/// <summary>What a database file holds, as far as the store is concerned.</summary>
internal enum StoreLayout
{
    /// <summary>No tables yet: a new file.</summary>
    Empty,
    /// <summary>Our table exactly, with nothing attached to it.</summary>
    Ours,
    /// <summary>A table of that name with our three columns but another definition: its rows can be carried over.</summary>
    Salvageable,
    /// <summary>Another program's tables.</summary>
    Foreign,
}
