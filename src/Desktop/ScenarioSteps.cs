using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// What the scripted smoke scenarios share: a press on a widget's centre held for a few frames
/// through the pointer input, and the list of steps that were not seen.
/// </summary>
public sealed class ScenarioSteps
{
    /// <summary>Frames a press holds the button, so the press and the release land on separate frames.</summary>
    public const int HoldFrames = 3;

    readonly List<string> _failures = new();
    Vector2 _point;
    int _releaseFrame = -1;

    public bool Passed => _failures.Count == 0;

    /// <summary>Called first every frame: lifts a press once held, and keeps the pointer scripted.</summary>
    public void BeginFrame(int frame, InputBridge input)
    {
        if (frame == _releaseFrame) input.Scripted = (_point, false);
        else if (input.Scripted == null) input.Scripted = (Vector2.Zero, false);
    }

    /// <summary>Presses at a window point; nothing when there is none (its failure is already noted).</summary>
    public void Press(InputBridge input, int frame, Vector2? point)
    {
        if (point is not { } p) return;
        _point = p;
        input.Scripted = (p, true);
        _releaseFrame = frame + HoldFrames;
    }

    /// <summary>Presses the centre of the named widget; false, noted as a failure, when there is none.</summary>
    public bool PressWidget(InputBridge input, int frame, string name, Vector2 windowSize)
    {
        if (WidgetPoint(name, windowSize) is not { } p) return false;
        Press(input, frame, p);
        return true;
    }

    /// <summary>The window point of the named widget's centre, or null, noted as a failure, when there is none.</summary>
    public Vector2? WidgetPoint(string name, Vector2 windowSize)
    {
        if (GameObject.Find(name)?.GetComponent<RectTransform>() is not { } rect)
        {
            Fail("no '" + name + "' to press");
            return null;
        }
        return CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center);
    }

    public void Expect(bool condition, string what)
    {
        if (!condition) _failures.Add(what);
    }

    public void Fail(string what) => _failures.Add(what);

    bool _reported;

    /// <summary>Whether every step was seen; the first call prints the report (<see cref="Report"/>).</summary>
    public bool ReportOnce(string label, string? passLine = null)
    {
        if (!_reported) Report(label, passLine);
        _reported = true;
        return Passed;
    }

    /// <summary>Prints each failure under the scenario's label, and the pass line when given and nothing failed.</summary>
    public void Report(string label, string? passLine = null)
    {
        foreach (var f in _failures) Console.Error.WriteLine("smoke " + label + ": " + f);
        if (Passed && passLine != null) Console.WriteLine("smoke " + label + ": " + passLine);
    }
}
