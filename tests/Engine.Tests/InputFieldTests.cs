/*
 * Drives a text box through an input queue the way a window would: events are queued, then
 * dispatched together at a pointer position, and the box's value, caret, focus and events are
 * checked. One helper builds the box under a canvas, another also clicks it so that a test can
 * start focused. Handler exceptions are collected by the queue rather than thrown at the test, so
 * tests that rely on none happening check that list.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

/// <summary>The text box: a click focuses it, typing goes in at the caret, Enter submits, a click elsewhere ends the edit.</summary>
public class InputFieldTests
{
    /// <summary>
    /// The box covers x 100 to 500 and y 100 to 200, so the tests click (300, 150) to hit it and
    /// (900, 900) to miss it.
    /// </summary>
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
        // Both texts are attached before the value is set, so the box starts empty with its
        // display parts in place.
        field.textComponent = shown;
        field.placeholder = placeholder;
        field.Value = "";
        return field;
    }

    /// <summary>
    /// Sends whole code points, not UTF-16 units, so a character outside the basic plane arrives as
    /// one event instead of two surrogates.
    /// </summary>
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
        // The caret goes from 4 to 2, so this gives 12宝50 with the caret at 3. The first backspace
        // removes the new character, the second the 2, leaving 150 with the caret at 1.
        Type(queue, "宝");
        queue.KeyDown(Key.Backspace); queue.KeyUp(Key.Backspace);
        queue.KeyDown(Key.Backspace); queue.KeyUp(Key.Backspace);
        // Clicks, characters and keys all wait for this one call, so the focus gained by the click
        // must already hold for the typing queued behind it.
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
        // Submitting also ends the edit.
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
        // The letter, the minus in mid-number and the point are refused without using up the
        // limit; 1, 2, 3 and 4 fill it, so the 5 is dropped.
        Type(queue, "1a2-3.45");
        queue.PointerDown(new(900, 900)); queue.PointerUp(new(900, 900));
        queue.Dispatch(new(900, 900));
        Assert.Equal("1234", field.Value);
        Assert.False(field.IsFocused);
        // The click outside ends the edit exactly once, with the final text.
        Assert.Equal(new[] { "1234" }, ended);
    }

    static (InputField field, InputQueue queue, List<Exception> failed) Focused(out Engine.Text shown)
    {
        var field = Field(out shown, out _);
        var failed = new List<Exception>();
        // The returned list is the one the queue adds to, so exceptions from later dispatches show
        // up in it too.
        var queue = new InputQueue { HandlerFailed = failed.Add };
        queue.PointerDown(new(300, 150)); queue.PointerUp(new(300, 150));
        queue.Dispatch(new(300, 150));
        Assert.True(field.IsFocused);
        return (field, queue, failed);
    }

    /// <summary>
    /// The cases cover both ends of the high and low surrogate ranges, values past 0x10FFFF,
    /// negative numbers, and control characters below 0x20 and from 0x7F to 0x9F.
    /// </summary>
    [Theory]
    [InlineData(0xD800)]
    [InlineData(0xDBFF)]
    [InlineData(0xDC00)]
    [InlineData(0xDFFF)]
    [InlineData(0x110000)]
    [InlineData(0x7FFFFFFF)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(0x00)]
    [InlineData(0x1B)]
    [InlineData(0x7F)]
    [InlineData(0x85)]
    [InlineData(0x9F)]
    public void A_code_point_the_box_cannot_hold_is_refused(int codepoint)
    {
        using var w = new TestWorld();
        var (field, queue, failed) = Focused(out var shown);
        // The refused value sits between good ones to show that it neither stops the run nor
        // damages its neighbours; 0x1F600 is valid and takes two chars in the string.
        foreach (var c in new[] { 'a', codepoint, 0x1F600, codepoint, 'b' }) queue.Typed(c);
        queue.Dispatch(new(300, 150));
        // Calls the box directly as well, so the refusal can't rest on the queue alone; an
        // exception here would fail the test itself.
        field.OnTyped(codepoint);
        Assert.Empty(failed);
        Assert.Equal("a\U0001F600b", field.Value);
        Assert.Equal(field.Value, shown.Value);
    }

    /// <summary>
    /// A limit of 0 means no limit: 20,000 characters stay 20,000, while a limit of 10 keeps the
    /// first 10.
    /// </summary>
    [Theory]
    [InlineData(0, 20_000, 20_000)]
    [InlineData(10, 20_000, 10)]
    [InlineData(0, 1, 1)]
    public void A_paste_goes_in_as_one_change_in_linear_time_up_to_the_limit(int limit, int typed, int held)
    {
        using var w = new TestWorld();
        var (field, queue, failed) = Focused(out var shown);
        field.characterLimit = limit;
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        for (int i = 0; i < typed; i++) queue.Typed('0' + i % 10);

        // Counts allocations of this thread around the dispatch alone, leaving out the queueing
        // above. One copy of 20,000 chars is about 40 KB and the bound about 1.28 MB, while a copy
        // per character would come to some 400 MB.
        long before = GC.GetAllocatedBytesForCurrentThread();
        queue.Dispatch(new(300, 150));
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(failed);
        Assert.Equal(held, field.Value.Length);
        Assert.Equal(held, field.CaretPosition);
        // The whole run raises a single change that carries the finished text.
        Assert.Equal(new[] { field.Value }, changes);
        Assert.Equal(field.Value, shown.Value);
        // A few copies of the text at most, never one per character.
        Assert.True(spent < 64L * typed + 4096, $"{spent} bytes for {typed} characters");
    }

    [Fact]
    public void Keys_and_characters_of_one_frame_go_in_in_their_order()
    {
        using var w = new TestWorld();
        var (field, queue, _) = Focused(out _);
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        queue.Typed('a'); queue.Typed('b');
        // A key between characters splits the run: ab is reported first, then cd goes in at caret
        // 1 and gives acdb.
        queue.KeyDown(Key.Left); queue.KeyUp(Key.Left);
        queue.Typed('c'); queue.Typed('d');
        queue.KeyDown(Key.Enter); queue.KeyUp(Key.Enter);
        // Enter has already ended the edit, so this character goes nowhere even though it is in
        // the same dispatch.
        queue.Typed('e');
        queue.Dispatch(new(300, 150));
        Assert.Equal(new[] { "ab", "acdb" }, changes);
        Assert.Equal(new[] { "acdb" }, submitted);
        Assert.Equal("acdb", field.Value);
    }

    [Theory]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Backspace, true)]
    [InlineData(Key.Left, true)]
    [InlineData(Key.Right, true)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.M, true)]
    [InlineData(Key.S, true)]
    [InlineData(Key.F12, false)]
    [InlineData(Key.Tab, false)]
    public void A_key_the_focused_box_takes_is_not_seen_by_the_game(Key key, bool taken)
    {
        using var w = new TestWorld();
        var (field, queue, _) = Focused(out _);
        queue.KeyDown(key); queue.KeyUp(key);
        queue.Dispatch(new(300, 150));
        // Checked before the step, while the key press of this dispatch is still the current one.
        Assert.Equal(!taken, Input.GetKeyDown(key));
        w.Host.Step();

        // Once the edit is over the game has the key again.
        field.Blur();
        queue.KeyDown(key);
        queue.Dispatch(new(300, 150));
        Assert.True(Input.GetKeyDown(key));
        queue.KeyUp(key);
        // The release is dispatched too, so the static input state isn't left with a key down.
        queue.Dispatch(new(300, 150));
    }
}
