/*
 * Gives typed answers such as GameConfig a result flag that tells an accepted call from a refusal,
 * which APIRequest still delivers as a completed one.
 */
using System.Globalization;

namespace Brisquel.RaRudozaded.API;

/// <summary>The envelope every game server answer carries.</summary>
public class APIResponseObject
{
    public bool result;
    public int errno;
    public string? reason;
    public int code;
    public string? status;
    public string? message;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "result: {0}, errorNo: {1}, reason: {2}\ncode: {3}, status: {4}, message: {5}", result, errno, reason, code, status, message);
}
