using SkiaSharp;

namespace ArtGen;

/// <summary>One picture: its resource path (no extension), its size in pixels and how to draw it.</summary>
public sealed record ArtPiece(string Path, int Width, int Height, Action<SKCanvas> Paint);
