using Newtonsoft.Json;

namespace UaMenu.V2;

/// <summary>What the text, integer and float inputs share: one view kind, a label, a placeholder and text parsing.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class InputModelBase : WidgetModel
{
    private string? label;
    private string? placeholder;

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<InputView>()?.SetLabel(value);
        }
    }

    public string? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            if (View<InputView>()?.Field is { } input)
            {
                input.Placeholder = value;
            }
        }
    }

    /// <summary>Whether the field takes letters, or digits and a sign only.</summary>
    internal abstract bool NumbersOnly { get; }

    /// <summary>The value as the field shows it.</summary>
    internal abstract string ValueText { get; }

    /// <summary>Takes an edit's text; text that does not parse, or gives the same value, changes nothing.</summary>
    internal abstract void Accept(string text);

    protected void ShowValue() => View<InputView>()?.Field?.SetText(ValueText);
}
