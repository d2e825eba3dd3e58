/*
 * Feeds damaged bytes to the reader of each concrete record type that has a public parameterless
 * constructor. Types are found by reflection, so a new record is covered without a change here. A
 * reader may succeed or fail in one of two expected ways, but must not allocate far more than its
 * input warrants.
 */
using System.Reflection;
using XJ.RTC;

namespace Velto.Communication.Tests;

/// <summary>Every record that the media library can hand back, read from damaged bytes.</summary>
public class DamagedRecordTests
{
    private static readonly MethodInfo ReadOne = typeof(HPMarshaller).GetMethod(nameof(HPMarshaller.Read))!;

    /// <summary>
    /// Cases travel by name and are looked up again in the test, so two record types must not share
    /// one.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Records().Select(type => type.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_record_reads_or_fails_as_too_short_or_invalid_and_costs_no_more_than_it_holds(string kind)
    {
        Type type = Records().Single(each => each.Name == kind);
        var record = (HPMarshaller)Activator.CreateInstance(type)!;
        byte[] whole = [.. record.HPmarshall(), .. "text"u8];
        MethodInfo read = ReadOne.MakeGenericMethod(type);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The seed comes from the name's length, so a failing kind meets the same damage on the
        // next run.
        foreach (byte[] bytes in Mutation.Of(whole, count: 300, seed: kind.Length))
        {
            try
            {
                read.Invoke(null, [bytes]);
            }
            catch (TargetInvocationException failure) when (failure.InnerException is EndOfStreamException or InvalidDataException)
            {
                // The two failures that a reader of records expects.
            }
        }

        // About 100,000 bytes for each of the 300 inputs, which a reader that reserves space by a
        // damaged length would soon exceed.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 30_000_000);
    }

    private static IEnumerable<Type> Records() => typeof(HPMarshaller).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(HPMarshaller)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(type => type.Name);
}
