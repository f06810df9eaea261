namespace KorvexNS;

/// <summary>The result of a rewarded-video request: 1 earned, 0 closed early, −1 none could be played.</summary>
public delegate void RewardVideoDelegate(int result);
