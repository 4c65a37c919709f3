using System.Reflection;
using Desktop;
using Xunit;

namespace Desktop.Tests;

/// <summary>No picture file ships: every icon name the game declares is drawn from shapes, never left to the placeholder disc.</summary>
public sealed class DrawnIconTests
{
    public static TheoryData<string> DeclaredIcons()
    {
        var names = new TheoryData<string> { "0", "Gem", "Ticket", "TokenDamage", "TokenFireRate", "TokenHealth" };
        foreach (var field in typeof(IconSprites).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.GetRawConstantValue() is string name) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(DeclaredIcons))]
    public void Every_declared_icon_is_drawn_by_the_window(string name) => Assert.True(ProceduralIcons.Knows(name), name);
}
