/*
 * Lets BinaryFormatter rebuild a cloud blob into plain records instead of the game's save classes.
 * The formatter asks Binder for each class it meets. Binder unwraps arrays and lists down to the
 * element name, and Find resolves that name to a nested record here or to one of the game's
 * enumerations. Class and field names must therefore match those in the blob.
 */
namespace Bouncefall.Tests.Persistence;

/// <summary>
/// Records shaped like the save records, for the format's reference reader, which only fills classes marked
/// serialisable. Enumerations are the game's own.
/// </summary>
public static class CloudLookAlikes
{
    [Serializable] public sealed class SaveAchievement { public int index, rewardCount, achievementCount; }
    [Serializable] public sealed class SaveBall { public int index; public BALL_STATE state; public bool isSelect; }
    [Serializable] public sealed class SaveCoinPig { public int index, coin; public DateTime deleteTime; public bool isEnableShowFullPopup; }
    [Serializable] public sealed class SaveDailyFree { public int rewardCount; }
    [Serializable] public sealed class SaveItem { public int index, count, prevAddCount; }
    [Serializable] public sealed class SaveLevel { public int level, star; public LOCK_STATE state; public bool enableAdsSplash; }
    [Serializable] public sealed class SavePass { public int index; public bool getPremium, getFree; }
    [Serializable] public sealed class SavePlayTime { public int index; public REWARD_STATE state; }
    [Serializable] public sealed class SaveTheme { public int index; public bool isOpen; }

    [Serializable]
    public sealed class SaveUserData
    {
        public int gem, prevGem, clearLevel, rewardClearLevel, additiveBall, eventStarCount;
        public bool isEnableLuckyWheelFree, isEnableLuckyWheelAds;
        public int treasureHouseBuyIndex;
    }

    /// <summary>Our class names to the look-alikes (and lists and arrays of them); everything else as the reader finds it.</summary>
    public sealed class Binder : System.Runtime.Serialization.SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName)
        {
            // An array name loses its brackets and is resolved again, so "SaveLevel[]" becomes
            // SaveLevel and then an array of it.
            if (typeName.EndsWith("[]", StringComparison.Ordinal))
                return BindToType(assemblyName, typeName[..^2])?.MakeArrayType();
            const string list = "System.Collections.Generic.List`1[[";
            // The element name is the text between the double bracket and the first comma, where
            // its assembly name begins.
            if (typeName.StartsWith(list, StringComparison.Ordinal))
                return Find(typeName[list.Length..typeName.IndexOf(',')]) is { } element
                    ? typeof(List<>).MakeGenericType(element) : null;
            // Returning null leaves the type to the formatter's own lookup, which is how Hashtable
            // is found.
            return assemblyName == CloudBlobWriter.LibraryName ? Find(typeName) : null;
        }

        private static Type? Find(string name) =>
            typeof(CloudLookAlikes).GetNestedType(name) ?? typeof(LOCK_STATE).Assembly.GetType("Bouncefall." + name);
    }
}
