namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>A winning symbol lifted out of the screen towards the player, over its cell.</summary>
public sealed record DoraviDozeFloatingSymbol(SlotsSymbolDefinition symbol, int Reel, int Row, double CreatedAt);
