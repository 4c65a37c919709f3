using Engine;
using Zr;

/// <summary>The more-games button: shown on the OPPO channel only; a click opens the channel's page.</summary>
public sealed class MoreGame : Component
{
    public Button? _moreGame;

    protected override void Start()
    {
        Log.Error("isOppoChanel " + GameCtrl.isOppoChanel);
        GameObject.SetActive(GameCtrl.isOppoChanel);
    }

    protected override void OnEnable()
    {
        if (_moreGame != null) _moreGame.Clicked += OnClick;
    }

    protected override void OnDisable()
    {
        if (_moreGame != null) _moreGame.Clicked -= OnClick;
    }

    public void OnClick()
    {
        Log.Info("更多精彩");
        Qn.PayManager.Instance?.OpenMoreGame();
    }
}
