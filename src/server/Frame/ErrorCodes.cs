/*
 * Numbers that tell the game why a request was refused, mostly carried by a Refusal into
 * Reply.Refused, and part of what the game receives, so a changed value changes what it is told.
 */
namespace Corvanthe.Server.Frame;

/// <summary>The refusal codes the game understands, sent as "errno" (and "code").</summary>
public static class ErrorCodes
{
    public const int GloballyDisabled = 1000;
    public const int NoActiveCampaign = 1001;
    public const int LastCheckinTooRecent = 1002;
    public const int MissingQrCode = 1003;
    public const int InvalidQrCode = 1004;
    public const int CreditFailed = 1005;
    public const int MaxUsageReached = 1006;
    public const int NoCurrentInstance = 1007;
    /// <summary>
    /// The default of Refusal.BadInput; RouteSet also sends it for a malformed form or body.
    /// </summary>
    public const int InvalidPayload = 1008;
    /// <summary>
    /// Sent when PlayerAuth finds no player for an Access.Player route, before the handler runs.
    /// </summary>
    public const int InvalidGamerId = 1009;
    public const int InvalidToken = 1010;
    public const int ExpiredToken = 1011;
    public const int LastSpinTooRecent = 1012;
    public const int OutcomesFailed = 1013;
    public const int SpinFailed = 1014;
    public const int DebitFailed = 1015;
    public const int TransactionFailed = 1016;
    public const int InvalidAction = 1017;
    public const int InsufficientBalance = 1018;
    /// <summary>
    /// Broader than its name: RouteSet answers with it for any otherwise unhandled exception except
    /// a cancellation, whether or not storage was involved.
    /// </summary>
    public const int Database = 1100;
    public const int GameBackend = 1101;
    public const int EmailAlreadyExists = 1200;
    public const int UsernameAlreadyExists = 1201;
    public const int InvalidCredentials = 1202;
    public const int Identity = 1203;
    public const int Login = 1204;
    public const int Register = 1205;
    public const int ShopParameters = 1206;
    public const int ShopProductList = 1207;
    public const int ShopOrder = 1208;
    public const int ShopOrderHistory = 1209;
    public const int KzBalance = 1210;
    public const int TessalinkSetCard = 1211;
    public const int TessalinkInvalidCard = 1212;
}
