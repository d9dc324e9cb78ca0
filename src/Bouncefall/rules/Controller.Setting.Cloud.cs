using System.Text;

namespace Bouncefall;

public static partial class Controller
{
    public static partial class Setting
    {
        // Stand-in until the cloud blob's own format lands: the groups' texts by key, and no load yet.

        /// <summary>The progress to keep in the cloud: every save group's JSON text under its key.</summary>
        public static byte[] SaveCloudData()
        {
            var groups = Save.Fields.ToDictionary(g => g.Declaration.Key, g => GameJson.Serialize(g.Value, g.Declaration.ValueType));
            return Encoding.UTF8.GetBytes(GameJson.Serialize(groups));
        }

        /// <summary>Applies a cloud blob; false when it is not applied, leaving the local data as it was.</summary>
        public static bool LoadCloudData(byte[] data) => false;
    }
}
