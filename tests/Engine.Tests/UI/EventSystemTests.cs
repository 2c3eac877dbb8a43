/*
 * Checks which button receives touches, and in what order, when two overlap on a canvas. Each
 * button carries a Recorder that appends to one list shared by the whole test, so the list shows
 * both the receiver and the sequence. Touch plays a press and a lift through InputFeed, and the
 * first frame must run before any touch so that the canvas is laid out.
 */
using System.Collections.Generic;
using Tesselune.Engine.UI;
using Xunit;

namespace Tesselune.Engine.Tests.UI;

public sealed class EventSystemTests : EngineTestBase
{
    [Fact]
    public void PointerEventsReachTheFrontGraphicsHandlerAndStopWhileSwitchedOff()
    {
        Screen.SetSize(1080, 1920);
        var canvas = UiFixture.ScaledCanvas(UiFixture.PixelCamera());
        var events = new List<string>();
        var back = Button("back", canvas.transform, events);
        var front = Button("front", canvas.transform, events);
        front.rectTransform.sizeDelta = new Vector2(100f, 100f);
        var system = new SceneObject("events").AddComponent<EventSystem>();
        EngineLoop.Step(0.016f);

        // The centre lies in both buttons and the later sibling wins. At x = 700 only the back one
        // is hit, as it spans 340 to 740 and the front one 490 to 590. The third touch lifts at
        // 900, outside both: the pressed button still gets its up, but no click.
        Touch(540f, 960f, 540f, 960f);
        Touch(700f, 960f, 700f, 960f);
        Touch(540f, 960f, 900f, 960f);
        system.enabled = false;
        Touch(540f, 960f, 540f, 960f);

        Assert.Equal(
            new[] { "front down", "front up", "front click", "back down", "back up", "back click", "front down", "front up" },
            events);
        Assert.Null(EventSystem.current);
        Assert.NotNull(back);
    }

    private static Image Button(string name, Transform parent, List<string> events)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent, false);
        var image = obj.AddComponent<Image>();
        image.rectTransform.sizeDelta = new Vector2(400f, 400f);
        obj.AddComponent<Recorder>().Init(name, events);
        return image;
    }

    private static void Touch(float x, float y, float liftX, float liftY)
    {
        // Press and lift are each followed by a frame, so the event system sees them as separate
        // steps.
        InputFeed.Begin(0, new Vector2(x, y));
        EngineLoop.Step(0.016f);
        InputFeed.End(0, new Vector2(liftX, liftY));
        EngineLoop.Step(0.016f);
    }

    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        private string _name = string.Empty;
        private List<string> _events = new();

        public void Init(string name, List<string> events)
        {
            _name = name;
            _events = events;
        }

        public void OnPointerDown(PointerEventData eventData) => _events.Add(_name + " down");

        public void OnPointerUp(PointerEventData eventData) => _events.Add(_name + " up");

        public void OnPointerClick(PointerEventData eventData) => _events.Add(_name + " click");
    }
}
