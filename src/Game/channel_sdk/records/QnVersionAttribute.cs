namespace Qn;

/// <summary>Which native package and OS versions serve an SDK operation; informative only.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class QnVersionAttribute : Attribute
{
    public string MinFYAndroidVersion { get; set; } = "";
    public double MinAndroidOSVersion { get; set; }
    public string WebGLMethod { get; set; } = "";
    public bool IsSupportWebGL { get; set; }
}
