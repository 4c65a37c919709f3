namespace Qn;

/// <summary>The analytics service of the web build: every operation keeps its do-nothing default.</summary>
public class TjWeb : TjBase
{
}
