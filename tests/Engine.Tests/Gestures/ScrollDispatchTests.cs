/*
 * Feeds wheel turns at a mouse position and checks which scroll handler hears them. The
 * constructor stacks a page, a row and a card, each a child of the one before and nearer the
 * camera, and hands the two Handlers the same _heard list that the card's tap and press write to.
 * During EngineLoop.Step a scroll is offered from the nearest object outwards until an OnScroll
 * returns true, so the list shows who took it.
 */
using System.Collections.Generic;
using System.Globalization;
using Tesselune.Engine.Gestures;
using Xunit;

namespace Tesselune.Engine.Tests.Gestures;

/// <summary>
/// A row inside a page, as the gallery has them: the page takes vertical turns, the row sideways ones, and a card
/// on the row has a tap of its own. The wheel goes to what lies under the pointer, nearest first.
/// </summary>
public sealed class ScrollDispatchTests : EngineTestBase
{
    private readonly List<string> _heard = new();

    public ScrollDispatchTests()
    {
        Screen.SetSize(720, 1280);
        var camera = new SceneObject("camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.orthographicSize = 640f;
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var page = new SceneObject("page");
        page.AddComponent<BoxCollider2D>().size = new Vector2(720f, 1280f);
        page.AddComponent<Handler>().Set("page", vertical: true, _heard);
        var row = new SceneObject("row");
        row.transform.SetParent(page.transform, false);
        row.transform.localPosition = new Vector3(0f, 0f, -1f);
        row.AddComponent<BoxCollider2D>().size = new Vector2(720f, 300f);
        row.AddComponent<Handler>().Set("row", vertical: false, _heard);
        var card = new SceneObject("card");
        card.transform.SetParent(row.transform, false);
        card.transform.localPosition = new Vector3(0f, 0f, -1f);
        card.AddComponent<BoxCollider2D>().size = new Vector2(200f, 200f);
        card.AddComponent<TapGesture>().Tapped += (_, _) => _heard.Add("tap");
        card.AddComponent<PressGesture>().Pressed += (_, _) => _heard.Add("press");
    }

    /// <summary>
    /// One unit is one pixel, with 360,640 at the origin. The row covers y 490 to 790 and the card
    /// x 260 to 460, y 540 to 740, so 360,640 lies on all three objects and 360,1100 on the page
    /// alone. The card has no scroll handler, so a turn over it passes on to its parents.
    /// </summary>
    [Theory]
    [InlineData("down over a card goes to the page", 360f, 640f, 0f, -1f, "page 0,-1")]
    [InlineData("sideways over a card goes to the row", 360f, 640f, 1f, 0f, "row 1,0")]
    [InlineData("down beside the row goes to the page", 360f, 1100f, 0f, -1f, "page 0,-1")]
    [InlineData("sideways beside the row is nobody's", 360f, 1100f, 1f, 0f, "")]
    [InlineData("outside every collider", -50f, 640f, 0f, 1f, "")]
    public void TheWheelGoesToTheNearestHandlerThatTakesIt(string name, float x, float y, float dx, float dy, string expected)
    {
        InputFeed.SetMousePosition(new Vector2(x, y));
        InputFeed.Scroll(new Vector2(dx, dy));
        EngineLoop.Step(1f / 60f);
        // A second frame without a new turn: expecting a single entry shows that one scroll is
        // delivered once and not repeated.
        EngineLoop.Step(1f / 60f);

        Assert.True(expected == string.Join("; ", _heard), $"{name}: got \"{string.Join("; ", _heard)}\"");
    }

    [Fact]
    public void TheWheelTapsAndPressesNothingAndIsNotHeardWhileTouchIsOff()
    {
        InputFeed.SetMousePosition(new Vector2(360f, 640f));
        // The mouse position is set once and stays; each turn gives the page one entry, hence six.
        for (var i = 0; i < 6; i++)
        {
            InputFeed.Scroll(new Vector2(0f, -1f));
            EngineLoop.Step(1f / 60f);
        }

        Assert.Equal(6, _heard.Count);
        Assert.DoesNotContain("tap", _heard);
        Assert.DoesNotContain("press", _heard);

        _heard.Clear();
        Engine.Input.touchEnabled = false;
        InputFeed.Scroll(new Vector2(0f, -1f));
        EngineLoop.Step(1f / 60f);
        Assert.Empty(_heard);
        Assert.Equal(Vector2.zero, Engine.Input.mouseScrollDelta);
    }

    private sealed class Handler : Behaviour, IScrollHandler
    {
        private string _name = string.Empty;
        private bool _vertical;
        private List<string>? _heard;

        /// <summary>
        /// AddComponent passes no arguments, so the settings come in here, before the first scroll.
        /// Until then a sideways turn would be taken but noted nowhere.
        /// </summary>
        public void Set(string name, bool vertical, List<string> heard)
        {
            _name = name;
            _vertical = vertical;
            _heard = heard;
        }

        public bool OnScroll(ScrollEventData eventData)
        {
            var along = _vertical ? eventData.delta.y : eventData.delta.x;
            // False hands the turn on to the next handler outwards. A diagonal turn such as 1,-1
            // is taken by whichever handler is asked first, since neither part is zero.
            if (along == 0f)
            {
                return false;
            }

            _heard?.Add(string.Create(CultureInfo.InvariantCulture, $"{_name} {eventData.delta.x:0},{eventData.delta.y:0}"));
            return true;
        }
    }
}
