using System;
using Modules.General.Android;
using Modules.General.InitializationQueue;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace Modules.General;

/// <summary>The system popup service over the native popup facade.</summary>
[InitQueueService(-300, typeof(ISystemPopupService))]
public class SystemPopupService : ISystemPopupService, IInitializableService
{
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        QzSystemPopupManager.Initialize();
        onCompleteCallback?.Invoke();
    }

    public void ShowPopupWithoutButtons(string title, string message) => QzSystemPopupManager.ShowPopupWithoutButtons(title, message);

    public void HidePopupWithoutButtons() => QzSystemPopupManager.HidePopupWithoutButtons();

    public void ShowPopUp(string title, string message, string buttonTitle, Action? callback) => QzSystemPopupManager.ShowPopUp(title, message, buttonTitle, callback);

    public void ShowPopUpWithTwoButtons(string title, string message, string firstButtonTitle, string secondButtonTitle, Action? firstButtonCallback, Action? secondButtonCallback, bool isVerticalLayout)
    {
        QzSystemPopupManager.ShowPopUpWithTwoButtons(title, message, firstButtonTitle, secondButtonTitle, firstButtonCallback, secondButtonCallback, isVerticalLayout, false);
    }
}
