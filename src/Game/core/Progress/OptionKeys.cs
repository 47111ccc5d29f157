namespace Game.Core.Progress;

/// <summary>Stored-settings integers that switch a feature off when 1.</summary>
public static class OptionKeys
{
    public const string NotBgsound = "NotBgsound";
    public const string NotSound = "NotSound";
    public const string NotVibration = "NotVibration";
}
