using System.Collections.Generic;
using Tesselune.Engine;

namespace DevMenu;

/// <summary>Content with the usual game switches: UI on or off, the background and its colour.</summary>
public abstract class OptionalDevContent : BaseDevContent
{
    protected OptionalDevContent(List<string> backgroundNames, int currentIndex, Color currentColor)
    {
        AddTumblerWidget("UI/UX", true, OnChangeUIUX);
        AddSwitchWidget("Background", backgroundNames, currentIndex, OnChangeBackground);
        AddColorWidget("BackgroundColor", currentColor, OnChangeBackgroundColor);
        AddSeparator("Game settings");
    }

    protected abstract void OnChangeUIUX(bool isOn);

    protected abstract void OnChangeBackground(string name);

    protected abstract void OnChangeBackgroundColor(Color color);
}
