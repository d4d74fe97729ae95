namespace Brisquel.RaRudozaded.API;

/// <summary>What every reply of the game server carries before its own fields.</summary>
public class APIResponseObject
{
    public bool result;
    public int errno;
    public string reason = "";
    public int code;
    public string status = "";
    public string message = "";
}
