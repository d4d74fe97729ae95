using System.Text.Json;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The envelope every roulette reply carries: whether it was accepted, and why not.</summary>
public abstract class RouletteReply
{
    public bool result;
    public int errno;
    public string? reason;
    public int code;
    public string? status;
    public string? message;

    /// <summary>How replies are read: the wire names are the field names; unknown keys are ignored.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
    };

    public override string ToString() => $"result : {result}, errno : {errno}, code : {code}, reason : {reason}";
}
