using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Shell.Text;

/// <summary>Splits one dictionary text at its "&lt;next&gt;" markers over several labels, in order.</summary>
public class MultiplyLocalized : Behaviour
{
    public const string MARKER = "<next>";
    public const string MISMATCH_ERROR = "MultiplyLocalized not found";

    private string _localizationKey = string.Empty;

    /// <summary>The labels, in the order of the text's pieces.</summary>
    public List<TextLabel?>? Labels { get; set; }

    /// <summary>Transforms the looked-up text before it is split.</summary>
    public Func<string, string>? PrepareText { get; set; }

    public string LocalizationKey
    {
        get => _localizationKey;
        set
        {
            _localizationKey = value ?? string.Empty;
            UpdateText();
        }
    }

    public void UpdateText()
    {
        if (Labels == null || _localizationKey.Length == 0)
        {
            return;
        }

        var text = LocaleDict.GetWord(_localizationKey);
        if (PrepareText != null)
        {
            text = PrepareText(text);
        }

        var pieces = text.Split(MARKER);
        if (pieces.Length != Labels.Count)
        {
            EngineLog.Error(MISMATCH_ERROR);
            return;
        }

        for (var i = 0; i < pieces.Length; i++)
        {
            var label = Labels[i];
            if (label != null)
            {
                label.Text = pieces[i];
            }
        }
    }

    protected override void Start()
    {
        UpdateText();
    }
}
