/*
 * Exercises the camera permission manager against a simulated permission system, on the default
 * platform and on iOS. Each test sets the grant or the prompt's answer first, builds a manager
 * whose event feeds _answers, then checks or requests. Checks, and requests for a camera already
 * granted, answer during the call. Requests that prompt the player answer only after a frame has
 * run.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Platform.Permissions;
using Tesselune.Shell.Permissions;
using Xunit;

namespace Tesselune.Tests.Shell.Permissions;

public sealed class CameraPermissionTests : EngineTestBase
{
    private readonly List<NativePermissionStatus> _answers = new();

    [Theory]
    [InlineData(true, NativePermissionStatus.Granted)]
    [InlineData(false, NativePermissionStatus.Denied)]
    public void ACheckAnswersAtOnceDuringTheCall(bool granted, NativePermissionStatus expected)
    {
        RuntimePermissions.SetGranted(AndroidCameraPermission.CAMERA, granted);
        var manager = Manager();

        manager.CheckCameraPermission();

        // No frame has run since the call, so the answer must have been raised inside it.
        Assert.Equal(new[] { expected }, _answers);
        Assert.Equal(granted, manager.IsAllowed);
        Assert.Equal(0, RuntimePermissions.Prompts);
    }

    [Theory]
    [InlineData(PromptAnswer.Granted, NativePermissionStatus.Granted, true)]
    [InlineData(PromptAnswer.Denied, NativePermissionStatus.Denied, false)]
    [InlineData(PromptAnswer.DeniedForGood, NativePermissionStatus.Denied, false)]
    [InlineData(PromptAnswer.Dismissed, NativePermissionStatus.Unauthorized, false)]
    public void ARequestThatAsksThePlayerAnswersWhenTheFocusComesBackAtTheEndOfThatFrame(PromptAnswer answer, NativePermissionStatus expected, bool allowed)
    {
        RuntimePermissions.Answer = answer;
        var manager = Manager();
        EngineLoop.RunFrames(1);

        manager.RequestCameraPermission();
        // The prompt takes the focus away and nothing is answered yet. The next frame gives the
        // focus back and delivers the answer.
        Assert.Empty(_answers);
        Assert.False(Application.isFocused);

        EngineLoop.RunFrames(1);
        Assert.True(Application.isFocused);
        Assert.Equal(new[] { expected }, _answers);
        Assert.Equal(allowed, manager.IsAllowed);
        Assert.Equal(1, RuntimePermissions.Prompts);
    }

    [Fact]
    public void ARequestForAGrantedCameraAnswersAtOnceWithoutAPrompt()
    {
        RuntimePermissions.SetGranted(AndroidCameraPermission.CAMERA, true);
        var manager = Manager();

        manager.RequestCameraPermission();

        Assert.Equal(new[] { NativePermissionStatus.Granted }, _answers);
        Assert.Equal(0, RuntimePermissions.Prompts);
        Assert.Contains(LogLines, l => l.Contains("AndroidCameraPermission: User Has Authorized Permission!"));
    }

    [Fact]
    public void EachCheckForwardsOneAnswerAndAPageThatAddsItsHandlerAgainHearsItOnce()
    {
        var manager = Manager();
        void OnAnswer(NativePermissionStatus status) => _answers.Add(status);
        for (var i = 0; i < 3; i++)
        {
            // Removing a handler that is not attached does nothing, so the first pass is harmless.
            // Both conversions of the local function compare equal, so later passes really remove
            // the earlier one.
            manager.CameraPermissionEvent -= OnAnswer;
            manager.CameraPermissionEvent += OnAnswer;
            manager.CheckCameraPermission();
        }

        // Three checks reach two handlers, the one added by Manager() and OnAnswer, giving 3 * 2.
        // Without the removal it would be 2 + 3 + 4 = 9.
        Assert.Equal(6, _answers.Count);
    }

    [Fact]
    public void ReleaseDestroysThePermissionObject()
    {
        var manager = Manager();
        // The object is fetched before the release, since it could not be looked up afterwards.
        var go = EngineObject.FindObjectsOfType<AndroidCameraPermission>()[0].sceneObject;
        Assert.Equal(CameraPermissionManager.OBJECT_NAME, go.name);

        manager.Release();
        // The object is checked only after a frame has run, which gives its destruction time to
        // take effect.
        EngineLoop.RunFrames(1);

        Assert.False(EngineObject.IsPresent(go));
        Assert.False(manager.IsAllowed);
    }

    [Theory]
    [InlineData(PromptAnswer.Granted, NativePermissionStatus.Granted, "webcam found")]
    [InlineData(PromptAnswer.Denied, NativePermissionStatus.Denied, "webcam not found")]
    public void IOSAsksForTheAuthorisationAndAnswersWhenItEnds(PromptAnswer answer, NativePermissionStatus expected, string log)
    {
        // Set before the manager is built, so that the platform is already iOS wherever it is
        // read.
        Application.platform = RuntimePlatform.IPhonePlayer;
        RuntimePermissions.Answer = answer;
        var manager = Manager();

        manager.RequestCameraPermission();
        Assert.Empty(_answers);
        EngineLoop.RunFrames(1);

        Assert.Equal(new[] { expected }, _answers);
        Assert.Contains(LogLines, l => l.EndsWith("iOSCameraPermission: RequestPermission: " + log, System.StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a manager with one recording handler already attached. Tests that add another handler
    /// see each answer twice in _answers.
    /// </summary>
    private CameraPermissionManager Manager()
    {
        var manager = new CameraPermissionManager();
        manager.CameraPermissionEvent += _answers.Add;
        return manager;
    }
}
