/*
 * Checks the cloud writer against an independent decoder: a blob made from the fixture's progress
 * is read by BinaryFormatter through the look-alike binder, then compared with the live groups,
 * first by key and then by content.
 */
using System.Collections;
using System.Runtime.Serialization.Formatters.Binary;
using Xunit;

namespace Bouncefall.Tests.Persistence;

/// <summary>The blob is the published format: the format's reference reader (never used by the game) reads it.</summary>
public sealed class CloudReferenceReaderTests : IDisposable
{
    private readonly TestHost m_t = new();

    public CloudReferenceReaderTests() => CloudFixture.StartWithProgress();

    public void Dispose() => m_t.Dispose();

    [Fact]
    public void TheReferenceReaderGetsTheSameValuesAsTheGroups()
    {
        var blob = Save.GetCloudSaveData();

#pragma warning disable SYSLIB0011 // the reference reader, on a blob we made, in a test
        var formatter = new BinaryFormatter { Binder = new CloudLookAlikes.Binder() };
        var read = (Hashtable)formatter.Deserialize(new MemoryStream(blob));
#pragma warning restore SYSLIB0011

        // Both sides are sorted because a Hashtable enumerates its keys in no defined order.
        Assert.Equal(CloudFixture.CloudKeys.OrderBy(k => k), read.Keys.Cast<string>().OrderBy(k => k));
        foreach (var group in Save.Fields.Where(g => g.Declaration.IsCloud))
        {
            var value = read[group.Declaration.Key]!;
            // The two values have different classes, so they are compared as JSON text, each
            // serialised under its own type.
            Assert.Equal(GameJson.Serialize(group.Value, group.Declaration.ValueType), GameJson.Serialize(value, value.GetType()));
        }
        var bank = (CloudLookAlikes.SaveCoinPig)read["coinPig"]!;
        Assert.Equal(DateTimeKind.Local, bank.deleteTime.Kind);
    }
}
