namespace Corvanthe.Server.Frame;

/// <summary>
/// Thrown inside a request to refuse it: the transaction is rolled back and the player gets
/// HTTP 200 with "result" false, the code and the French reason.
/// </summary>
public sealed class Refusal(int errno, string reason) : Exception(reason)
{
    public int Errno { get; } = errno;

    public string Reason { get; } = reason;

    public static Refusal BadInput(string reason = "La requête est invalide.") => new(ErrorCodes.InvalidPayload, reason);
}
