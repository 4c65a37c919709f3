namespace Zr;

/// <summary>One channel's record of switches in the channel configuration file.</summary>
public class ChannelConfig
{
    public string channel = "";
    public int initCoin;
    public int initGems;
    public bool iap = true;
    public bool skipIAP;
    public bool notify = true;
    public bool oppoHutui = true;
    public bool moregame;
    public bool allUnlock;
    public bool wxLogin;
    public bool skipBanner;
    public bool skipLoadmsg;
    public bool skipAd;
    public bool skipPlaqueAd;
    public bool tool;
    public string contact_us = "";
    /// <summary>The privacy page the settings' link opens; only an https address is opened.</summary>
    public string privacy_url = "";
}
