using System.Numerics;

namespace ScriptedPlay;

/// <summary>The power-up window as the scripted player takes it: the free pick on the first card offering one, then on.</summary>
public sealed partial class Autoplay
{
    static readonly string[] WindowExits = { "ContinueButton", "LoseItButton" };
    /// <summary>
    /// The campaign player also takes every card for a video, and a card's own video; while a
    /// ticket is held the button for every card wears its ticket face instead of the video.
    /// </summary>
    static readonly string[] VideoPicks = { "AllForVideoButton", "VideoPick", "GetAllButton" };

    partial void PickPowerUpCard(Vector2 windowSize, ref bool picked)
    {
        if (SceneTargets.TryButton("FreePick", windowSize, out var free))
        {
            _pointer.Tap(free);
            _pointer.Wait(SettleFrames / 2);
            picked = true;
            return;
        }
        // Without videos, the check box that offers every card for one video is unticked, so the free pick shows.
        if (_noVideos && PowerUpManager.Instance is { checkSel: true, videoReady: true } && SceneTargets.TryButton("CheckBox", windowSize, out var box))
        {
            _pointer.Tap(box);
            _pointer.Wait(SettleFrames / 2);
            picked = true;
            return;
        }
        if (_chores != null && !_noVideos)
            foreach (var name in VideoPicks)
            {
                if (!SceneTargets.TryButton(name, windowSize, out var video)) continue;
                _pointer.Tap(video);
                _pointer.Wait(SettleFrames);
                picked = true;
                return;
            }
        foreach (var name in WindowExits)
        {
            if (!SceneTargets.TryButton(name, windowSize, out var exit)) continue;
            _pointer.Tap(exit);
            _pointer.Wait(SettleFrames / 2);
            picked = true;
            return;
        }
    }
}
