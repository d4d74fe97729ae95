namespace QVL.Tools;

/// <summary>One network failure as it is kept on the device and uploaded. Field order is the JSON key order.</summary>
public sealed class NetworkStatusLogEntry
{
    public string utcDateTime = "";
    public string module = "";
    public string source = "";
    public string endpoint = "";
    public int code;
    public string message = "";
    public string platform = "";
    public string osVersion = "";
    public string device = "";
    public string appVersion = "";
    public int batteryStatus;
    public float batteryLevel;
    public int networkReachability;
    public string stackTrace = "";
}
