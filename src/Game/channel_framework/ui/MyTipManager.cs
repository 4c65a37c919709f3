using System.Collections;
using Engine;

namespace Zr;

/// <summary>
/// The short text toast: a tip shows for 2 s of game time, and a new tip replaces the text and
/// starts the 2 s again. Least form of the channel layer's toast, completed elsewhere.
/// </summary>
public sealed class MyTipManager : SingletonComponent<MyTipManager>
{
    public Text? tipText;
    public GameObject? tipGo;
    RoutineHandle? myCor;
    public float mywait = 2f;

    public void ShowTip(string tip)
    {
        if (tipText != null) tipText.Value = tip;
        GameTest.MySetActive(tipGo, true);
        if (myCor != null) StopRoutine(myCor);
        myCor = StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(mywait);
        GameTest.MySetActive(tipGo, false);
        myCor = null;
    }
}
