namespace Bouncefall.Tests.EndToEnd;

/// <summary>One check box of the consent panel in the window: where to press it and where to look at it.</summary>
/// <param name="Box">The middle of the box, which a press flips.</param>
/// <param name="Inside">A point inside the box clear of the tick: white while off, the tick's green while on.</param>
/// <param name="Rim">A point on the box's rim: blue while off, green while on.</param>
public readonly record struct WindowCheckBox(WindowPoint Box, WindowPoint Inside, WindowPoint Rim);
