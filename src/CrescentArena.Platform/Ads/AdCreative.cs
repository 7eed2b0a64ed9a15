using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Ads;

/// <summary>
/// What one ad shows: texts already in the player's language, a picture, the label that marks it as
/// an ad, and what a rewarded video says while it runs, "{0}" standing for the seconds left.
/// </summary>
public sealed record AdCreative(string Title, string Body, string CallToAction, string AdLabel, Sprite? Picture, string RewardIn = "{0}");
