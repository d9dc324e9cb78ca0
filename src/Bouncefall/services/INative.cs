namespace Bouncefall;

/// <summary>What only the operating system knows: its language and country, and whether a network is up.</summary>
public interface INative
{
    void Init();
    bool GetIsEnableNetwork();
    void AddEventChangeNetwork(Action<bool> action);
    void RemoveEventChangeNetwork(Action<bool> action);
    string GetLanguageCode();
    string GetCountryCode();
}
