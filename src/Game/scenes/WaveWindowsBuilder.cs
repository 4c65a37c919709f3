/*
 * Builds the wave windows on a canvas of their own and a confetti object outside it, and stores
 * them in the generator's fields. All three start inactive, so nothing shows until one is switched
 * on.
 */
using System.Numerics;
using Engine;

/// <summary>The wave windows over the battle: the countdown, "波次完成!" and the confetti.</summary>
internal static class WaveWindowsBuilder
{
    public static void Build(EnemyGenerator generator)
    {
        var canvasObject = new GameObject("WaveCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 5;

        var countdown = EnemyBuilder.Panel(canvasObject, "WaveCountdownWindow", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(900, 140), new Color(0.06f, 0.08f, 0.14f, 0.78f));
        // The group sits on the window's root, so one alpha covers the panel and its text
        // together.
        generator.waveCountdownCanvasGroup = countdown.GameObject.AddComponent<CanvasGroup>();
        generator.waveCountdownText = EnemyBuilder.Label(countdown.GameObject, "WaveCountdownText", 58);
        generator.waveCountdownWindow = countdown.GameObject;
        countdown.GameObject.SetActive(false);

        // Shares the countdown's anchor and offset, so the two would overlap if both were active.
        var completed = EnemyBuilder.Panel(canvasObject, "WaveCompletedWindow", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(700, 130), new Color(0.10f, 0.30f, 0.14f, 0.82f));
        EnemyBuilder.Label(completed.GameObject, "WaveCompletedText", 64).Value = "波次完成!";
        generator.waveCompletedWindow = completed.GameObject;
        completed.GameObject.SetActive(false);

        // The wave strip is the run HUD's.

        var confetti = new GameObject("Confetti");
        confetti.AddComponent<ParticleEffect>().Duration = 1.5f;
        confetti.SetActive(false);
        generator.confetti = confetti;
    }
}
