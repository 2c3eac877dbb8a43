namespace Tesselune.Engine.Desktop;

/// <summary>
/// How a windowed run's frames were drawn: <see cref="Drawn"/> of <see cref="Frames"/>; in <see cref="RedrawMode.Check"/>
/// how many frames were drawn aside in full, how many of those differed from the picture the window held and the
/// first that did (0 for none); <see cref="DrawnInPart"/> of the drawn frames were drawn only where they changed.
/// </summary>
public readonly record struct RedrawReport(int Frames, int Drawn, int Checked, int Differed, int FirstDiffering, int DrawnInPart = 0);
