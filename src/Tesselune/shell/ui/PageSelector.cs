/*
 * Turns a transform gesture into horizontal movement of the content and settles it with
 * coroutines. Init must come first: it sets the page geometry and binds the gesture, whose start,
 * move and end handlers then drive the content. At the end of a drag Snap asks PagesFor how many
 * pages to turn and glides there, while SwitchToPage and SoftSwitchToPage move by page number
 * without a gesture. The flag moveToNearestAnchorStarted marks a running snap, and a new drag uses
 * it to finish that snap at once.
 */
using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Shell.Sound;

namespace Tesselune.Shell.UI;

/// <summary>
/// A horizontal strip of equally wide pages that follows the finger (damped past the ends) and snaps to a page on
/// release, chosen from the drag's distance and speed. Page n (from 1) sits at content x = -width x (n - 1).
/// Snaps and slides run on unscaled time, so they also run while the game's time stands still.
/// </summary>
public class PageSelector : Behaviour
{
    public const float SNAP_SPEED = 8f;
    public const float SWIPE_SPEED = 1080f;

    public RectTransform? content;
    public bool inertion;
    public bool swipesEnabled;
    public string sfx = string.Empty;
    /// <summary>
    /// The lowest content x, which is the last page; despite the name it is zero or negative for
    /// one or more pages.
    /// </summary>
    public float maxRightOffset;
    public float maxLeftOffset;
    /// <summary>
    /// Counts from 0 downwards during a drag, unlike currentPageNumber: with width 100, x = -150
    /// gives -1 here and page 2 there.
    /// </summary>
    public int pageIndex;
    public int previousPageIndex;
    /// <summary>
    /// Holds the start time while the finger is down and the drag's duration in seconds once it is
    /// lifted.
    /// </summary>
    public float swipeTime;
    public float startPosition;
    public Vector3 targetPosition;
    public bool moveToNearestAnchorStarted;

    [NonSerialized]
    private TransformGesture? _gesture;

    /// <summary>Raised when the page under the content's x changes during a drag, after every snap and switch, and on each slide step.</summary>
    public event Action? PageSwitched;

    /// <summary>The page width.</summary>
    public float width { get; set; }

    /// <summary>The page (from 1) that the content's x stands on.</summary>
    public int currentPageNumber => (int)MathF.Floor(-Mathf.Clamp(Content.localPosition.x, maxRightOffset, maxLeftOffset) / width) + 1;

    private RectTransform Content => content ?? throw new InvalidOperationException("PageSelector: no content set!");

    public void Init(float pageWidth, int numberOfpages)
    {
        UpdatePage(pageWidth, numberOfpages);
        if (_gesture != null)
        {
            // Unbinding first keeps a repeated Init from handling each drag event twice.
            _gesture.TransformStarted -= OnDragStarted;
            _gesture.Transformed -= OnDragged;
            _gesture.TransformCompleted -= OnDragEnded;
        }

        _gesture = GetComponentInChildren<TransformGesture>();
        if (_gesture != null)
        {
            _gesture.TransformStarted += OnDragStarted;
            _gesture.Transformed += OnDragged;
            _gesture.TransformCompleted += OnDragEnded;
        }

        previousPageIndex = 0;
        pageIndex = 0;
        // Drops the subscribers, so listeners have to subscribe after Init.
        PageSwitched = null;
    }

    /// <summary>
    /// Changes the limits only; the content stays where it is until the next switch or drag.
    /// </summary>
    public void UpdatePage(float pageWidth, int numberOfpages)
    {
        width = pageWidth;
        previousPageIndex = 0;
        pageIndex = 0;
        // With width 100 and 5 pages, x runs from -400 (page 5) to 0 (page 1).
        maxRightOffset = width * (1 - numberOfpages);
        maxLeftOffset = 0f;
    }

    public void SwitchToPage(int value)
    {
        var position = Content.localPosition;
        Content.localPosition = new Vector3(PageX(value), position.y, position.z);
        PageSwitched?.Invoke();
    }

    public void SoftSwitchToPage(int value)
    {
        StartRoutine(Slide(new Vector3(PageX(value), Content.localPosition.y, Content.localPosition.z)));
    }

    public void PageSwitchedSound()
    {
        SoundManager.Instance?.PlaySfx(sfx, false);
    }

    protected override void OnDestroy()
    {
        if (_gesture != null)
        {
            _gesture.TransformStarted -= OnDragStarted;
            _gesture.Transformed -= OnDragged;
            _gesture.TransformCompleted -= OnDragEnded;
        }
    }

    /// <summary>
    /// Page numbers outside the strip end up on the first or last page.
    /// </summary>
    private float PageX(int page) => Mathf.Clamp(-width * (page - 1), maxRightOffset, maxLeftOffset);

    private void OnDragStarted(object? sender, EventArgs e)
    {
        // A snap caught by a new drag jumps to its target, so the drag starts from a settled page.
        // The stopped routine can't clear the flag itself, so it is cleared here.
        if (moveToNearestAnchorStarted)
        {
            Content.localPosition = targetPosition;
            StopAllRoutines();
            moveToNearestAnchorStarted = false;
        }

        swipeTime = Time.unscaledTime;
        startPosition = Content.localPosition.x;
    }

    private void OnDragged(object? sender, EventArgs e)
    {
        if (moveToNearestAnchorStarted)
        {
            return;
        }

        var parent = Content.parent;
        var delta = _gesture!.DeltaPosition;
        // The gesture's delta is turned into the parent's space, the one localPosition is measured
        // in.
        var dx = parent != null ? parent.InverseTransformVector(delta).x : delta.x;
        var position = Content.localPosition;
        // Tested before the move: past an end the content follows at an eighth of the finger's
        // distance.
        if (position.x > maxLeftOffset || position.x < maxRightOffset)
        {
            dx *= 0.125f;
        }

        Content.localPosition = new Vector3(position.x + dx, position.y, position.z);
        pageIndex = (int)(Content.localPosition.x / width);
        if (pageIndex != previousPageIndex)
        {
            PageSwitched?.Invoke();
            previousPageIndex = pageIndex;
        }
    }

    private void OnDragEnded(object? sender, EventArgs e)
    {
        if (moveToNearestAnchorStarted)
        {
            return;
        }

        swipeTime = Time.unscaledTime - swipeTime;
        StartRoutine(Snap());
    }

    // How many pages a drag of a units in the given seconds turns (negative: towards the later pages).
    private int PagesFor(float a, float seconds)
    {
        // From here b is the drag in pages and v its speed in units per second; both are positive
        // towards the earlier pages.
        var b = a / width;
        var v = a / seconds;
        if (inertion)
        {
            // Adds the distance the content would cover in a tenth of a second at this speed.
            b += 0.1f * v / width;
        }

        // A short but fast swipe counts as one page more: 0.2 of a page becomes 1.2, which turns
        // one page.
        if (swipesEnabled && MathF.Abs(b) < 0.4f && MathF.Abs(v) > SWIPE_SPEED)
        {
            b += MathF.Sign(v);
        }

        var n = 0;
        // The first page takes more than 0.4 of a width, each further one another full width from
        // 1.6 on: 1.5 turns one page, 1.6 turns two (0.6 is left after one step), 2.5 still two.
        while (MathF.Abs(b) >= 1.6f)
        {
            var sign = MathF.Sign(b);
            b -= sign;
            n += sign;
        }

        if (b > 0.4f)
        {
            n++;
        }
        else if (b < -0.4f)
        {
            n--;
        }

        return n;
    }

    private IEnumerator Snap()
    {
        moveToNearestAnchorStarted = true;
        var position = Content.localPosition;
        var n = PagesFor(position.x - startPosition, swipeTime);
        // Counted from where the drag began, not from where it ended, so the content lands on a
        // page only if the drag started on one.
        targetPosition = new Vector3(Mathf.Clamp(startPosition + (n * width), maxRightOffset, maxLeftOffset), position.y, 0f);
        var from = position;
        var t = Time.unscaledDeltaTime;
        var s = SNAP_SPEED;
        while (t < 1f)
        {
            yield return null;
            if (inertion)
            {
                // The speed falls from 8 towards 0.1 as t grows, so the glide brakes near the
                // page; without inertion it stays at 8 and takes about an eighth of a second.
                s = Mathf.Lerp(SNAP_SPEED, 0.1f, t);
            }

            // Capping t at 1 makes the last step land exactly on the target.
            t = MathF.Min(1f, t + (Time.unscaledDeltaTime * s));
            Content.localPosition = Vector3.Lerp(from, targetPosition, t);
        }

        PageSwitched?.Invoke();
        moveToNearestAnchorStarted = false;
        PageSwitchedSound();
    }

    // A tenth of a second of real time per page.
    private IEnumerator Slide(Vector3 target)
    {
        var from = Content.localPosition;
        // Already there: no event is raised, and the division by pages below never meets zero.
        if (from.x == target.x)
        {
            yield break;
        }

        var pages = MathF.Abs(from.x - target.x) / width;
        var t = 0f;
        while (t < 1f)
        {
            yield return null;
            // Three pages give t a gain of 10/3 per second, hence 0.3 s in all.
            t = MathF.Min(1f, t + (Time.unscaledDeltaTime / pages * 10f));
            Content.localPosition = Vector3.Lerp(from, target, t);
            PageSwitched?.Invoke();
        }
    }
}
