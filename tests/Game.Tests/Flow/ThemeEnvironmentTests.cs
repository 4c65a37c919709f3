/*
 * Registers the theme environments, instantiates each one by its resource name and checks its
 * shape count, its DefendLine and the colour of its ground.
 */
using Engine;
using Xunit;

namespace Game.Tests.Flow;

public sealed class ThemeEnvironmentTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_theme_has_its_own_environment_of_a_few_dozen_shapes_and_its_own_ground()
    {
        ThemeEnvironments.Register();
        // Compares in sequence, so the resources must follow the order of the enum's values, with
        // one entry for each theme.
        Assert.Equal(Enum.GetNames<Theme>(), ThemeEnvironments.Resources.Select(r => r.theme));
        var grounds = new HashSet<Color>();
        foreach (var (_, resourceName) in ThemeEnvironments.Resources)
        {
            var environment = Templates.Instantiate(resourceName)!;
            var shapes = environment.GetComponentsInChildren<Shape>();
            Assert.InRange(shapes.Count, 20, 80);
            Assert.NotNull(environment.Transform.Find("DefendLine"));
            grounds.Add(environment.Transform.Find("Ground")!.GameObject.GetComponent<Shape>()!.Color);
        }
        // The set drops equal colours, so two themes sharing a ground colour would lower the
        // count.
        Assert.Equal(10, grounds.Count);
    }
}
