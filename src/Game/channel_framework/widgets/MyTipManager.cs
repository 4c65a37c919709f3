using System.Collections;
using Engine;

namespace Zr;

/// <summary>The short text toast: a tip shows for 2 s of game time; a new tip replaces it and restarts the 2 s.</summary>
public sealed class MyTipManager : SingletonComponent<MyTipManager>
{
    public const float ShowSeconds = 2f;

    public Text? tipText;
    public GameObject? tipGo;
    RoutineHandle? myCor;

    public void ShowTip(string tip)
    {
        if (tipText != null) tipText.Value = tip;
        GameTest.MySetActive(tipGo, true);
        if (myCor != null) StopRoutine(myCor);
        myCor = StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        myCor = null;
        GameTest.MySetActive(tipGo, false);
    }
}
