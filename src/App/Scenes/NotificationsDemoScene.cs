using System.Linq;
using Modules.Notification;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.App.Scenes;

/// <summary>
/// The notification service's demonstration: four buttons register test notifications or clear them, and a line
/// under them lists what is registered; the registered ones are placed when the window is minimised.
/// </summary>
public static class NotificationsDemoScene
{
    public const string NAME = "notifications-demo";

    private static readonly Color s_ink = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_fill = new(0.93f, 0.42f, 0.36f, 1f);

    public static void Register()
    {
        MessageDialogScene.Register();
        SceneRegistry.Register(NAME, Build);
    }

    private static void Build()
    {
        var game = SceneSetup.CoreOnDayField();
        var canvas = MessageDialogScene.AddCanvas("Canvas", game.WorldCamera, 0);
        MessageDialogScene.AddLabel(canvas, "Title", Fonts.PtSans_bold, 80, s_ink, new Vector3(0f, 760f, 0f), "Notifications");

        // Made inactive, so the controller joins its buttons once they are set.
        var node = new SceneObject("DemoNotificationController");
        node.SetActive(false);
        node.transform.SetParent(canvas, false);
        var demo = node.AddComponent<DemoNotificationController>();
        demo.minuteButton = Button(canvas, "Minute", 420f, "In a minute");
        demo.hourButton = Button(canvas, "Hour", 220f, "In an hour");
        demo.weekButton = Button(canvas, "Week", 20f, "Seven days from a minute on");
        demo.clearButton = Button(canvas, "Clear", -180f, "Clear all");
        var list = MessageDialogScene.AddLabel(canvas, "Registered", Fonts.PtSans_reg, 44, s_ink, new Vector3(0f, -420f, 0f));
        list.MaxWidth = 960;
        node.AddComponent<RegisteredList>().Label = list;
        node.SetActive(true);
    }

    private static Shell.UI.Button Button(Transform canvas, string name, float y, string caption)
    {
        var button = MessageDialogScene.AddButton<TextScaleButton>(canvas, name, new Vector2(840f, 150f), s_fill, Color.white, new Vector3(0f, y, 0f), caption);
        button.Text!.FontSize = 56;
        return button;
    }

    // Shows the ids the service has taken, as they are taken.
    private sealed class RegisteredList : Behaviour
    {
        public TextLabel? Label;

        protected override void Update()
        {
            if (Label is null)
            {
                return;
            }

            var ids = NotificationManager.Instance.RegisteredNotificationsIdentifiers.Keys.ToArray();
            var text = ids.Length == 0 ? "Nothing registered" : "Registered: " + string.Join(", ", ids);
            if (Label.Text != text)
            {
                Label.Text = text;
            }
        }
    }
}
