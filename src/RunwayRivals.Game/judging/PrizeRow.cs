namespace RunwayRivals.Game.Judging;

/// <summary>A prize of the trophy road: at exactly <see cref="Trophies"/> the unlock key takes its value, and gems or tickets may come with it.</summary>
public sealed record PrizeRow(int Trophies, string UnlockKey, int Value, string Sprite, string? CurrencyKey = null, int Amount = 0);
