using System.Numerics;
using Xunit;

namespace Engine.Tests;

/// <summary>The text box: a click focuses it, typing goes in at the caret, Enter submits, a click elsewhere ends the edit.</summary>
public class InputFieldTests
{
    static InputField Field(out Engine.Text shown, out Engine.Text placeholder)
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("field");
        go.Transform.SetParent(canvas.Transform, false);
        var r = go.AddComponent<RectTransform>();
        r.SetAnchor(Vector2.Zero);
        r.SizeDelta = new(400, 100);
        r.AnchoredPosition = new(100, 100);
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        shown = new GameObject("Text", go).AddComponent<Engine.Text>();
        placeholder = new GameObject("Placeholder", go).AddComponent<Engine.Text>();
        placeholder.Value = "type here";
        field.textComponent = shown;
        field.placeholder = placeholder;
        field.Value = "";
        return field;
    }

    static void Type(InputQueue queue, string text)
    {
        foreach (var rune in text.EnumerateRunes()) queue.Typed(rune.Value);
    }

    [Fact]
    public void Typing_after_a_click_edits_at_the_caret_and_enter_submits()
    {
        using var w = new TestWorld();
        var field = Field(out var shown, out var placeholder);
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        var queue = new InputQueue();
        var inside = new Vector2(300, 150);

        // Not focused yet: typing goes nowhere.
        Type(queue, "x");
        queue.Dispatch(inside);
        Assert.Equal("", field.Value);
        Assert.True(placeholder.GameObject.ActiveSelf);

        queue.PointerDown(inside); queue.PointerUp(inside);
        Type(queue, "1250");
        queue.KeyDown(Key.Left); queue.KeyUp(Key.Left);
        queue.KeyDown(Key.Left); queue.KeyUp(Key.Left);
        Type(queue, "宝");
        queue.KeyDown(Key.Backspace); queue.KeyUp(Key.Backspace);
        queue.KeyDown(Key.Backspace); queue.KeyUp(Key.Backspace);
        queue.Dispatch(inside);
        w.Host.Step();
        Assert.True(field.IsFocused);
        Assert.Equal("150", field.Value);
        Assert.Equal(1, field.CaretPosition);
        Assert.Equal("150", shown.Value);
        Assert.False(placeholder.GameObject.ActiveSelf);

        queue.KeyDown(Key.Enter); queue.KeyUp(Key.Enter);
        queue.Dispatch(inside);
        Assert.Equal(new[] { "150" }, submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_number_field_takes_digits_up_to_its_limit_and_a_click_elsewhere_ends_the_edit()
    {
        using var w = new TestWorld();
        var field = Field(out _, out _);
        field.contentType = InputField.ContentKind.IntegerNumber;
        field.characterLimit = 4;
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        var queue = new InputQueue();
        queue.PointerDown(new(300, 150)); queue.PointerUp(new(300, 150));
        Type(queue, "1a2-3.45");
        queue.PointerDown(new(900, 900)); queue.PointerUp(new(900, 900));
        queue.Dispatch(new(900, 900));
        Assert.Equal("1234", field.Value);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "1234" }, ended);
    }
}
