/*
 * Exercises the editing widgets with simulated touches and keys: colour, vectors, transform, a
 * nullable group and the popup. A test adds a model to the menu, takes the view from its
 * widgetInstance, opens the menu and then acts on the view's controls. Results are checked on the
 * model, on the view and through the onChange callbacks, whose count shows whether a step changed
 * anything. Drags are given in game-area pixels, so the distances expected here depend on the
 * scale of the menu.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class EditorWidgetTests : DevMenuTestBase
{
    [Fact]
    public void AColourWidgetStartsCollapsedOpensByItsSwatchAndTakesAlphaHueAndARevert()
    {
        var heard = new List<Color>();
        var color = Menu.AddWidget(new ColorModel { Label = "Tint", Value = new Color(1f, 0f, 0f, 1f), DefaultColor = Color.blue, onChange = heard.Add })!;
        var view = (ColorView)color.widgetInstance!;
        OpenMenu();
        Assert.False(view.IsExpanded);
        Assert.Equal(view.initialHeight, ((RectTransform)view.transform).sizeDelta.y);

        Tap(view.swatchButton!);
        Assert.True(view.IsExpanded);
        Assert.False(color.IsCollapsed);
        Assert.Equal(view.expandedHeight, ((RectTransform)view.transform).sizeDelta.y);

        // The alpha track's middle, pressed and lifted.
        Tap(view.alphaSlider!);
        Assert.Equal(0.5f, color.Value.a, 2);
        // A press and a lift at the same spot count as one change, so the callback has been heard
        // once.
        Assert.Single(heard);
        Assert.Equal((1f, 0f, 0f), (color.Value.r, color.Value.g, color.Value.b));

        // Up the hue bar to its top third: from red towards blue, at full saturation and value.
        var bar = view.colorPicker!.hueBar!;
        // The drag starts at the bar's middle, 0.5, and moves up by 0.1666 of its height, to about
        // 0.667. That is two thirds of the way round the hue circle, which is blue. PixelsPerUnit
        // turns the bar's height from design units into pixels.
        Drag(bar, new Vector2(0f, bar.rectTransform.sizeDelta.y * PixelsPerUnit() * 0.1666f));
        Assert.Equal(2f / 3f, view.colorPicker.H, 1);
        Assert.Equal(0.5f, color.Value.a, 2);
        Assert.True(color.Value.b > 0.9f && color.Value.r < 0.1f);
        Assert.Equal(color.Value, heard[^1]);

        Tap(view.revertButton!);
        Assert.Equal(Color.blue, color.Value);
        // The picker has to follow the revert as well, or the next touch on it would start from
        // the old colour.
        Assert.Equal(Color.blue, view.colorPicker.CurrentColor);
    }

    [Fact]
    public void DraggingAVectorComponentStepsItByWholeStepsAndKeepsTheRest()
    {
        var heard = new List<Vector3>();
        var vector = Menu.AddWidget(new Vector3Model { Value = new Vector3(1f, 2f, 3f), onChange = heard.Add })!;
        var view = (Vector3View)vector.widgetInstance!;
        OpenMenu();

        Drag(view.xHandle!, new Vector2(3f, 0f));
        Assert.Equal(new Vector3(2f, 2f, 3f), vector.Value);
        // Three pixels are worth 1.5 at half a unit per pixel: one whole step goes into the value,
        // 1 to 2, and 0.5 is kept as the remainder.
        Assert.Equal(0.5f, view.CurrentDragX, 4);
        Assert.Equal("2", view.xInputField!.Content);

        Drag(view.xHandle!, new Vector2(-3f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 3f), vector.Value);

        // The z handle follows horizontal movement too; a vertical one changes nothing.
        view.dragStep = 0.1f;
        Drag(view.zHandle!, new Vector2(0f, 30f), new Vector2(0.7f, 0f));
        // At half a unit per pixel, 0.7 pixels are worth 0.35. With a step of 0.1 that makes three
        // whole steps, so z goes from 3 to 3.3.
        Assert.Equal(3.3f, vector.Value.z, 4);
        // One call for each of the three drags; the vertical frame of the last one raised none.
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void TypedVectorFieldsSetTheValueOnlyWhenEveryFieldReadsAsANumber()
    {
        var vector = Menu.AddWidget(new Vector2Model { Value = new Vector2(4f, 5f), DefaultValue = new Vector2(7f, 7f) })!;
        var view = (Vector2View)vector.widgetInstance!;
        OpenMenu();

        // Backspace removes the "4" and leaves a lone "-", which is no number. The vector keeps
        // its value while the field keeps the text.
        Type(view.xInputField!, KeyCode.Backspace, KeyCode.Minus);
        Assert.Equal(new Vector2(4f, 5f), vector.Value);
        Assert.Equal("-", view.xInputField!.Content);

        // The "-" is still in the field, so typing 9 makes "-9".
        Type(view.xInputField!, KeyCode.Alpha9);
        Assert.Equal(new Vector2(-9f, 5f), vector.Value);

        // A decimal typed with the point key.
        Type(view.yInputField!, KeyCode.Backspace, KeyCode.Alpha1, KeyCode.Period, KeyCode.Alpha5);
        Assert.Equal(new Vector2(-9f, 1.5f), vector.Value);

        view.DropToDefault();
        Assert.Equal(new Vector2(7f, 7f), vector.Value);
        Assert.Equal("7", view.yInputField!.Content);
    }

    [Fact]
    public void ATransformWidgetEditsItsObjectLiveAlsoUnderAParent()
    {
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var target = new SceneObject("Target");
        target.transform.SetParent(parent.transform, false);
        target.transform.localScale = new Vector3(2f, 2f, 2f);
        var changes = 0;
        var model = Menu.AddWidget(new TransformModel { Label = "Target", Transform = target.transform, onChange = () => changes++ })!;
        var view = (TransformView)model.widgetInstance!;
        OpenMenu();
        // The scale was set before the widget was added, so the view has read it from the object.
        Assert.Equal(new Vector3(2f, 2f, 2f), view.scaleView!.Model!.Value);

        model.LocalPosition = new Vector3(1f, 2f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 0f), target.transform.localPosition);
        // The parent stands at x 10, so local x 1 becomes world x 11. The model works in local
        // space.
        Assert.Equal(new Vector3(11f, 2f, 0f), target.transform.position);
        Assert.Equal("1", view.positionView!.xInputField!.Content);
        // Still one: filling the views from the object when the widget was added did not count as
        // a change.
        Assert.Equal(1, changes);

        Tap(view.expandButton!);
        Assert.True(view.IsExpanded);
        // Sixty pixels at half a unit each make 30 degrees.
        Drag(view.rotationView!.zHandle!, new Vector2(60f, 0f));
        Assert.Equal(30f, model.LocalRotation.z, 3);
        Assert.Equal(30f, target.transform.localEulerAngles.z, 2);

        view.scaleView.DropToDefault();
        Assert.Equal(Vector3.one, target.transform.localScale);

        // Without a Transform there is nothing to write the scale to, so the setter throws.
        Assert.Throws<InvalidOperationException>(() => new TransformModel { LocalScale = Vector3.one });
    }

    [Fact]
    public void ANullableWidgetIsPresentWhileItsGroupIsOpen()
    {
        var heard = 0;
        var nullable = new NullableWidget<InputModel>("Name", true, new InputModel { id = "name" }, () => heard++);
        Assert.False(nullable.TryGetWidget(out var none));
        Assert.Null(none);
        // The member is listed in the menu although its group is closed and TryGetWidget gives
        // null; being present depends on the group being open.
        Assert.Contains(Menu.Widgets, w => w.id == "name");

        OpenMenu();
        var group = (WidgetGroupView)nullable.Group.widgetInstance!;
        Tap(group.headerButton!);
        Assert.True(nullable.TryGetWidget(out var input));
        Assert.Equal("name", input!.id);
        // Opening the group counts as a change, and so does editing the member below, which brings
        // the count to 2.
        Assert.Equal(1, heard);

        input.Value = "Ann";
        Assert.Equal(2, heard);

        // The open group makes room for its member.
        Assert.True(((RectTransform)group.transform).sizeDelta.y > group.initialHeight + 100f);

        // This group was not itself added to the menu, and adding a member to it gives null
        // instead of throwing.
        Assert.Null(new WidgetGroupModel().AddWidget(new InputModel()));
    }

    [Fact]
    public void ThePopupKeepsTheLastCallbackAndHandsItTheTick()
    {
        OpenMenu();
        var popup = Menu.popup!;
        var first = new List<bool>();
        var second = new List<bool>();
        // The second Show replaces both the text and the callback of the first, whose list
        // therefore stays empty.
        popup.Show("one", first.Add);
        popup.Show("two", second.Add);
        Frames();
        Assert.True(popup.IsShown);
        Assert.Equal("two", popup.text!.Text);

        Tap(popup.dontShowTumbler!.button!);
        Tap(popup.closeButton!);
        Assert.False(popup.IsShown);
        Assert.Empty(first);
        Assert.Equal(new[] { true }, second);

        // Showing the popup again clears the tick left from the last time, so an earlier choice
        // does not carry over.
        popup.Show("three", second.Add);
        Assert.False(popup.Tumbler!.Value);
    }
}
