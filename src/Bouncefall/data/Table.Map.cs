using System.Globalization;
using System.Text.Json;
using Bouncefall.Engine;

namespace Bouncefall;

public static partial class Table
{
    /// <summary>Level files, read one at a time when a level starts.</summary>
    public static class Map
    {
        /// <summary>The folder of the level files; it holds nothing else, as the catalogue counts its entries.</summary>
        public const string Folder = "Table/Output";

        public const string ResourcePath = "Table/Output/level_{0:D4}";

        public static string GetResourcePath(int level) => string.Format(CultureInfo.InvariantCulture, ResourcePath, level);

        /// <summary>
        /// Reads the level's file afresh on every call. A file that is missing, does not parse, or breaks the board's
        /// assumptions is logged with its first problem and gives null, and the level is refused.
        /// </summary>
        public static TableMap? GetTableMap(int level)
        {
            var map = LoadTableMap(level, out var error);
            if (error != null)
                ErrorLog.Error(error);
            return map;
        }

        /// <summary>The level's file, or null with one line naming the file and its first problem.</summary>
        public static TableMap? LoadTableMap(int level, out string? error)
        {
            var path = GetResourcePath(level);
            var problem = Read(path, out var map);
            error = problem == null ? null : $"Level \"{path}\": {problem}";
            return problem == null ? map : null;
        }

        private static string? Read(string path, out TableMap? map)
        {
            map = null;
            // no cache: every call reads the file again
            var text = Resources.ReadText(path, LevelValidator.MaxFileBytes, out string? problem);
            if (text == null)
                return problem;
            try
            {
                map = GameJson.Deserialize<TableMap>(text);
            }
            catch (JsonException e)
            {
                return $"the text is not a level object (JSON error at {e.Path ?? "$"}, line {(e.LineNumber ?? 0) + 1})";
            }
            if (map == null)
                return "the text is not a level object (null)";
            return LevelValidator.FindProblem(map);
        }
    }
}
