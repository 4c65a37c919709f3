namespace Qn;

/// <summary>
/// The kind of account the account service logs in with. The native side reads a douyin account
/// as the same kind as a wechat one, so both keep the value 1.
/// </summary>
public enum AccountType
{
    Travel = 0,
    WeChat = 1,
    DouYin = 1,
    QQ = 2,
    Email = 3,
    Phone = 4,
    Mini = 5,
    Downjoy = 6,
    Vivo = 7,
    AliPay = 8,
    Common = 9,
    Huawei = 10,
    Xiaomi = 11,
    Oppo = 12,
    CopyRight = 13,
}
