namespace Brisquel.RaRudozaded.UserAPI;

public enum UserType { anonymous = 0, corvanthe = 1, offline = 2 }

public enum CorvantheUserLevel { NotCorvanthe = 0, Basic = 1, WithIdentity = 2, Tessalink = 3 }

public enum GameCurrency { OfflineCoins = 0, Coins = 1, LoyaltyPoints = 2 }

/// <summary>Keeps a field of <see cref="User"/> out of <see cref="User.UpdateFrom"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IgnoreUpdateAttribute : Attribute;
