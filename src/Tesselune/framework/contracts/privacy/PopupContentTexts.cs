/*
 * Holds up to four nullable strings for one popup, filled together through the four-argument
 * constructor or UpdateAll, or one at a time through the With methods. Those change this same
 * instance and return it, so a chain ends with the object it began with.
 */
namespace Modules.Privacy;

/// <summary>The texts of one popup; the setters chain.</summary>
public class PopupContentTexts
{
    public PopupContentTexts()
    {
    }

    public PopupContentTexts(string? header, string? message, string? firstButtonText, string? secondButtonText)
    {
        UpdateAll(header, message, firstButtonText, secondButtonText);
    }

    public string? Header { get; set; }

    public string? Message { get; set; }

    public string? FirstButtonText { get; set; }

    public string? SecondButtonText { get; set; }

    /// <summary>
    /// Overwrites all four texts, so a null argument clears that text instead of keeping the
    /// earlier one.
    /// </summary>
    public void UpdateAll(string? header, string? message, string? firstButtonText, string? secondButtonText)
    {
        Header = header;
        Message = message;
        FirstButtonText = firstButtonText;
        SecondButtonText = secondButtonText;
    }

    public PopupContentTexts WithHeader(string? header)
    {
        Header = header;
        return this;
    }

    public PopupContentTexts WithMessage(string? message)
    {
        Message = message;
        return this;
    }

    public PopupContentTexts WithFirstButtonText(string? text)
    {
        FirstButtonText = text;
        return this;
    }

    public PopupContentTexts WithSecondButtonText(string? text)
    {
        SecondButtonText = text;
        return this;
    }
}
