/*
 * Shows native popups with no button, one button or two.
 */
using System;

namespace Modules.General;

/// <summary>Native system popups.</summary>
public interface ISystemPopupService
{
    /// <summary>
    /// Takes no callback and has no button; HidePopupWithoutButtons is its counterpart for closing
    /// it.
    /// </summary>
    void ShowPopupWithoutButtons(string title, string message);

    void HidePopupWithoutButtons();

    void ShowPopUp(string title, string message, string buttonTitle, Action? callback);

    void ShowPopUpWithTwoButtons(string title, string message, string firstButtonTitle, string secondButtonTitle, Action? firstButtonCallback, Action? secondButtonCallback, bool isVerticalLayout);
}
