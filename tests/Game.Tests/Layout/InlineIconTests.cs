using System.Reflection;
using Engine;
using Xunit;

namespace Game.Tests.Layout;

/// <summary>
/// An inline icon a label names in its text is one of the icons the game declares (the window
/// draws every one of them); any other name comes out as a bare coloured disc.
/// </summary>
public sealed class InlineIconTests : IDisposable
{
    readonly Flow.MainSceneWorld _scene = new(Flow.MainSceneWorld.PastTutorial(money: 5000));

    public void Dispose() => _scene.Dispose();

    /// <summary>The declared icon names, and the names a label's sheet gives its sprite 0: the run's money ("0"), the gem, the ticket and the tokens.</summary>
    public static IEnumerable<string> Declared()
    {
        foreach (var field in typeof(IconSprites).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.GetRawConstantValue() is string name) yield return name;
        yield return "0";
        yield return "Gem";
        yield return "Ticket";
        foreach (var token in Enum.GetValues<Token>()) yield return TokenManager.ResourceName(token);
    }

    [Fact]
    public void Every_inline_icon_of_the_menu_and_the_run_names_a_declared_icon()
    {
        _scene.StartInBattle();
        _scene.Host.RunForReal(1f);
        var declared = Declared().ToHashSet();
        var problems = new List<string>();
        foreach (var root in SceneManager.AllRootObjects())
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
                foreach (var run in RichText.Parse(text.Value))
                {
                    if (!run.IsSprite) continue;
                    var name = text.SpriteSheet is { } sheet && int.TryParse(run.Sprite, out var n) && n >= 0 && n < sheet.Count ? sheet[n] : run.Sprite!;
                    if (!declared.Contains(name)) problems.Add($"{text.GameObject.Name} \"{text.Value}\": the icon \"{name}\"");
                }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
