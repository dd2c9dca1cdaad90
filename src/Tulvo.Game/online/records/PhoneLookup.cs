namespace Tulvo.Game.Online;

/// <summary>The phone query's reply, read as its two halves: who the player is, and what they have played.</summary>
public sealed record PhoneLookup(playerInfoAndStats Player, ScenarioNoAndScore Progress);
