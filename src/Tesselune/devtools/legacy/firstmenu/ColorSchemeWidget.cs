using System;
using Tesselune.Engine;

namespace DevMenu;

public class ColorSchemeWidget : Widget
{
    public ColorSchemeWidget(Action<Color, int>? onChange)
        : base("Color schemes")
    {
        OnChange = onChange;
    }

    /// <summary>Hears each colour the picker reports, with the scheme's number.</summary>
    public Action<Color, int>? OnChange { get; }
}
