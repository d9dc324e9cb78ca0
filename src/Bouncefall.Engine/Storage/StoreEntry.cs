namespace Bouncefall.Engine;

/// <summary>A stored value: a text when <see cref="Text"/> is set, else the integer.</summary>
internal readonly record struct StoreEntry(string? Text, int Int);
