using System.Reflection;

namespace Bouncefall;

/// <summary>
/// The runtime records, each joining a table row with its save record, and the unsaved state of a run.
/// Groups are built in the order of <see cref="GroupTypes"/>, their declared fields in declaration order.
/// </summary>
public static partial class Data
{
    public static readonly Type[] GroupTypes =
    [
        typeof(Achievement), typeof(Ball), typeof(Brick), typeof(CoinPig), typeof(DailyBonus), typeof(DailyFree),
        typeof(FreeItem), typeof(Item), typeof(Level), typeof(LuckyWheel), typeof(Pass), typeof(PlayTime),
        typeof(Setting), typeof(Theme), typeof(TreasureHouse), typeof(User),
    ];

    /// <summary>Runs every builder; each replaces its field's previous value.</summary>
    public static void LoadData()
    {
        foreach (var group in GroupTypes)
        {
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                var declaration = field.GetCustomAttribute<DataLoadAttribute>();
                if (declaration == null)
                    continue;
                var builder = group.GetMethod(declaration.Builder, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                              ?? throw new InvalidOperationException($"{group.Name}.{declaration.Builder} is missing");
                field.SetValue(null, builder.Invoke(null, null));
            }
        }
    }
}
