using System.Collections;
using System.Diagnostics;
using Engine;

namespace Zr;

/// <summary>
/// Measures once per install how fast the device draws a mesh and stores whether it is a
/// low-quality device: batches of 100 draws, at most about 16 ms a frame, over 11 frames.
/// </summary>
public sealed class DevicePerformanceDetecter : SingletonComponent<DevicePerformanceDetecter>
{
    static DevicePerformanceDetecter() => ProcessState.Join(typeof(DevicePerformanceDetecter), () => { IsDetected = false; IsLowQuality = false; BatchTimer = null; });

    public const string IsDetectedKey = "DevicePerformanceChecker.IsDetected";
    public const string IsLowQualityKey = "DevicePerformanceChecker.IsLowQuality";
    public const float LowQualityScore = 120f;
    const int DrawsPerBatch = 100;
    const int MaxBatchesPerStep = 1000;
    const long StepBudgetMs = 16;
    const int MeasuredFrames = 10;

    public static bool IsDetected;
    public static bool IsLowQuality;

    public int State;
    public float TestScore;
    public int TotalDrawTimes;
    public long TotalDrawMilliseconds;
    public int FrameCount;
    GameObject? _probe;
    Shape? _mesh;

    /// <summary>Draws one batch and answers the step's milliseconds so far; tests give a clock of their own.</summary>
    internal static Func<Shape, long>? BatchTimer;

    public static void StartDetect(Action? onDetected)
    {
        GetIsDetected();
        GetIsLowQuality();
        inst.StartDetectPerformance(onDetected);
    }

    public void StartDetectPerformance(Action? onDetected)
    {
        if (!IsDetected) StartRoutine(Detect(onDetected));
        else onDetected?.Invoke();
    }

    public static void GetIsDetected()
    {
        IsDetected = KeyValueStore.GetInt(IsDetectedKey, 0) == 1;
        Log.Info(string.Format("Performance IsDetected = {0}", IsDetected));
    }

    public static void GetIsLowQuality()
    {
        IsLowQuality = KeyValueStore.GetInt(IsLowQualityKey, 0) == 1;
        Log.Info(string.Format("Performance IsLowQuality = {0}", IsLowQuality));
    }

    public static void SetIsDetected()
    {
        KeyValueStore.SetInt(IsDetectedKey, 1);
        KeyValueStore.Save();
        IsDetected = true;
        Log.Info(string.Format("Performance SetIsDetected {0}", IsDetected));
    }

    public static void SetIsLowQuality(bool isLow)
    {
        KeyValueStore.SetInt(IsLowQualityKey, isLow ? 1 : 0);
        KeyValueStore.Save();
        IsLowQuality = isLow;
        Log.Info(string.Format("Performance SetIsLowQuality {0}", isLow));
    }

    IEnumerator Detect(Action? onDetected)
    {
        StartRoutine(Measure());
        yield return Wait.Until(() => IsDetected);
        onDetected?.Invoke();
    }

    IEnumerator Measure()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (State == 0)
            {
                Log.Info("Performance\u00a0test\u00a0begin----------------");
                State = 1;
                _probe = new GameObject("PerformanceProbe");
                _probe.SetActive(false);
                _mesh = Shape.Add(_probe, ShapeKind.Sphere, System.Numerics.Vector3.One, Color.White);
                continue;
            }
            if (State != 1) yield break;

            // One stopwatch for the step, running only while a batch draws and never reset within
            // the step: after each batch its total so far is added, so batches shorter than a
            // millisecond still end the step.
            var watch = new Stopwatch();
            long stepMs = 0;
            int batches = 0;
            while (stepMs <= StepBudgetMs && batches < MaxBatchesPerStep)
            {
                stepMs += DrawBatch(_mesh!, watch);
                batches++;
            }
            TotalDrawTimes += DrawsPerBatch * batches;
            TotalDrawMilliseconds += stepMs;
            // A device too fast for the millisecond clock scores as if each step took 1 ms.
            TestScore = TotalDrawTimes / (float)Math.Max(1, TotalDrawMilliseconds);
            FrameCount++;

            if (FrameCount > MeasuredFrames)
            {
                Log.Info(string.Format("Performance\u00a0test\u00a0draw\u00a0mesh\u00a0time(MS):\u00a0{0},\u00a0draw\u00a0times:\u00a0{1},\u00a0score:\u00a0{2}",
                    TotalDrawMilliseconds / 10, TotalDrawTimes / 10, TestScore));
                State = 2;
                SetIsDetected();
                SetIsLowQuality(TestScore < LowQualityScore);
                GameObject.Destroy(_probe);
                yield break;
            }
        }
    }

    /// <summary>Draws one batch on the step's stopwatch and answers the stopwatch's total milliseconds.</summary>
    static long DrawBatch(Shape mesh, Stopwatch watch)
    {
        if (BatchTimer != null) return BatchTimer(mesh);
        watch.Start();
        for (int i = 0; i < DrawsPerBatch; i++) Graphics.DrawMeshNow(mesh, new System.Numerics.Vector3(0, 0, -10000), System.Numerics.Quaternion.Identity);
        watch.Stop();
        return watch.ElapsedMilliseconds;
    }
}
