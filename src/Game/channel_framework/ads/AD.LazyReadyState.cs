/*
 * Carries the last answer and its time for IsVideoReady_Lazy's cache.
 */
namespace Zr;

public static partial class AD
{
    /// <summary>One placement's cached readiness.</summary>
    public sealed class LazyReadyState
    {
        public float lastTime = -5f;
        public bool isReady;
    }
}
