/*
 * Checks that the idle camera draws into the very texture the popup's image shows, and only while
 * the popup is open. The list filled by Camera.TextureCameras is the probe, read before opening,
 * one step after opening and one step after closing.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The pack stage's idle camera reaches the screen through the idle reward popup.</summary>
public sealed class IdleCameraViewTests : IDisposable
{
    readonly MenuWorld _m = new MenuWorld().Start();

    public void Dispose() => _m.Dispose();

    [Fact]
    public void The_idle_reward_popup_shows_what_the_idle_camera_draws_while_it_is_open()
    {
        var stage = _m.R.WorldPack3DPreview!;
        var camera = stage.idleCamera!;
        var popup = GameObject.FindObjectOfType<IdleRewardPopup>(includeInactive: true)!;
        var view = popup.popupParent!.GetComponentInChildren<RawImage>(includeInactive: true)!;
        Assert.NotNull(camera.TargetTexture);
        Assert.Same(camera.TargetTexture, view.Texture);
        var drawing = new List<Camera>();
        Camera.TextureCameras(drawing);
        Assert.Empty(drawing);

        popup.Open();
        _m.Host.Step();
        // The same list is reused, so TextureCameras must replace its contents; otherwise the
        // camera found here would still be in it at the last check.
        Camera.TextureCameras(drawing);
        Assert.Equal(new[] { camera }, drawing);
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.True(stage.IdleChest!.ActiveInHierarchy);
        Assert.NotSame(camera, Camera.Main);

        popup.OnClick_ClosePopup();
        _m.Host.Step();
        Camera.TextureCameras(drawing);
        Assert.Empty(drawing);
    }
}
