namespace Bouncefall;

public static partial class Controller
{
    public static partial class Setting
    {
        public static byte[] SaveCloudData() => Save.GetCloudSaveData();

        /// <summary>
        /// Applies a cloud blob and rebuilds everything that hangs on the groups, then saves, as every other change
        /// the player asks for is saved at once. False, with nothing changed, when the blob is refused.
        /// </summary>
        public static bool LoadCloudData(byte[] saveData)
        {
            if (!Save.LoadCloud(saveData))
                return false;
            Data.LoadData();
            Init();
            Save.SaveData();
            return true;
        }
    }
}
