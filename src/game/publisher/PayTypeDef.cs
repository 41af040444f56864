/*
 * Supplies named integer constants on a scene component that has no state or methods of its own;
 * being const, each value is compiled into the code that uses it, so assemblies referring to one
 * must be rebuilt after a change.
 */
using Salon.Platform.Scene;

namespace Salon.Game.Publisher;

/// <summary>The payment-channel codes of the SDK's pay interface. No game path pays; kept for the scene.</summary>
public sealed class PayTypeDef : Component
{
    /// <summary>
    /// The only negative code, distinct from PAY_TYPE_NOFEE at 0, so a test for zero does not match
    /// it.
    /// </summary>
    public const int PAY_TYPE_Free = -1;
    public const int PAY_TYPE_NOFEE = 0;
    public const int PAY_TYPE_QPAY = 1;
    public const int PAY_TYPE_MM = 2;
    public const int PAY_TYPE_CMGAME = 3;
    public const int PAY_TYPE_UNI = 4;
    public const int PAY_TYPE_UNIWo = 5;
    public const int PAY_TYPE_CTEStore = 6;
    public const int PAY_TYPE_Egame = 7;
    /// <summary>
    /// The sequence skips 8 here and 12 before PAY_TYPE_NetPay, so a code is no dense array index.
    /// </summary>
    public const int PAY_TYPE_Telecom = 9;
    public const int PAY_TYPE_AliPay = 10;
    public const int PAY_TYPE_WXPay = 11;
    public const int PAY_TYPE_NetPay = 13;
    /// <summary>
    /// Numbering jumps from 13 to 100, then runs without gaps to 116.
    /// </summary>
    public const int PAY_TYPE_Amigo = 100;
    public const int PAY_TYPE_Duoku = 101;
    public const int PAY_TYPE_Kugou = 102;
    public const int PAY_TYPE_360 = 103;
    public const int PAY_TYPE_OPPO = 104;
    public const int PAY_TYPE_Anzhi = 105;
    public const int PAY_TYPE_Mi = 106;
    public const int PAY_TYPE_Vivo = 107;
    public const int PAY_TYPE_MiWeChat = 108;
    public const int PAY_TYPE_Meizu = 109;
    public const int PAY_TYPE_UC = 110;
    public const int PAY_TYPE_Midas = 111;
    public const int PAY_TYPE_GooglePlay = 112;
    public const int PAY_TYPE_Huawei = 113;
    public const int PAY_TYPE_YSDK = 114;
    public const int PAY_TYPE_COOLPAD = 115;
    public const int PAY_TYPE_AliGame = 116;
}
