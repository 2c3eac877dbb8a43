using System;
using System.Globalization;
using Tesselune.Engine;

namespace Tesselune.Shell.Text;

/// <summary>Fills a label from a dictionary key, optionally in capitals or with arguments for its "{0}".</summary>
public class Localized : Behaviour
{
    private const string PLACEHOLDER = "{0}";

    private TextLabel? _label;
    private string _localizationKey = string.Empty;
    private bool _toUpper;
    private bool _initialized;

    /// <summary>Arguments for a text holding "{0}"; ignored by a text without it.</summary>
    [field: NonSerialized]
    public object?[]? Formatter { get; set; }

    /// <summary>The label to fill; the one on the same object when left unset.</summary>
    public TextLabel? Label
    {
        get => _label;
        set => _label = value;
    }

    public bool ToUpper
    {
        get => _toUpper;
        set => _toUpper = value;
    }

    /// <summary>Storing a key refreshes the label at once.</summary>
    public string LocalizationKey
    {
        get => _localizationKey;
        set
        {
            _localizationKey = value ?? string.Empty;
            UpdateText();
        }
    }

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        if (_label == null)
        {
            _label = GetComponent<TextLabel>();
        }

        _initialized = true;
    }

    public void UpdateText()
    {
        Initialize();
        if (_label == null)
        {
            return;
        }

        var text = LocaleDict.GetWord(_localizationKey);
        if (text.Length == 0)
        {
            _label.Text = string.Empty;
            return;
        }

        if (_toUpper)
        {
            text = text.ToUpperInvariant();
        }

        if (Formatter != null && text.Contains(PLACEHOLDER, System.StringComparison.Ordinal))
        {
            text = string.Format(CultureInfo.InvariantCulture, text, Formatter);
        }

        _label.Text = text;
        // The mesh (and a driven rectangle) must be current before this frame is drawn.
        _label.UpdateView(true);
    }

    protected override void Start()
    {
        UpdateText();
    }
}
