namespace Bouncefall;

/// <summary>The wallet and the device-local state.</summary>
public sealed class UserData
{
    public SaveUserData saveData = new();
    public SaveLocalUserData saveLocalData = new();
}
