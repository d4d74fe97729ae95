using System.Text.Json.Nodes;

namespace Corvanthe.Server.Frame;

/// <summary>A reply sent as it is, without the game envelope (the announcements service has its own shape).</summary>
public sealed record RawReply(int Status, JsonNode? Body);
