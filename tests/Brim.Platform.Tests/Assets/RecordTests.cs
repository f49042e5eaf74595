/*
 * Checks how YAML text fills the members of an object, here Sample, whose fields and properties
 * cover one kind of value after another. A test writes a file through AssetFixture and loads it by
 * its name without the ending. For text that does not fit, Engine.Assets.Load returns null, and
 * the tests look for the reason in Logged.
 */
using System.Numerics;

namespace Brim.Platform.Tests.Assets;

public sealed class RecordTests : AssetFixture
{
    [Fact]
    public void A_record_is_filled_by_its_members_names_and_types()
    {
        Write("sample.yaml", """
            Name: Ada
            Count: 0x1F
            Big: -12_000
            Share: .5
            Ratio: -.inf
            IsOn: yes
            Kind: second
            Marks: First, Third
            Maybe: ~
            Spot: { X: 1, Y: 2.5, Z: -3 }
            Tags: [a, "null", ~, '']
            Scores: { one: 1, two: 2 }
            Grid: [[1, 2], [3]]
            Inner: &shared { Name: inner, Title: kept }
            Again: *shared
            Items: [{ Name: x, Count: 1 }, { Name: y }]
            Unknown: { deep: [1, 2, { x: y }] }
            Fixed: [1, 2, 3]
            Title: set once
            Computed: 9
            When: 2030-06-03T10:00:00Z
            Wholes: [017, 0o17, 0b101, -0x10, '1:30', +7]
            """);

        var sample = Load<Sample>("sample");

        Assert.Equal(("Ada", 31, -12_000L, 0.5f, double.NegativeInfinity, true), (sample.Name, sample.Count, sample.Big,
            sample.Share, sample.Ratio, sample.IsOn));
        Assert.Equal((Kind.Second, Marks.First | Marks.Third, (int?)null), (sample.Kind, sample.Marks, sample.Maybe));
        Assert.Equal(new Vector3(1, 2.5f, -3), sample.Spot);
        Assert.Equal(["a", "null", null, ""], sample.Tags!);
        Assert.Equal(new Dictionary<string, int> { ["one"] = 1, ["two"] = 2 }, sample.Scores);
        Assert.Equal([[1, 2], [3]], sample.Grid!);
        Assert.Equal(("inner", "kept"), (sample.Inner!.Name, sample.Inner.Title));
        // An alias gives the very object that its anchor named, not an equal copy.
        Assert.Same(sample.Inner, sample.Again);
        Assert.Equal([("x", 1), ("y", 0)], sample.Items!.Select(item => (item.Name, item.Count)));
        Assert.Equal([1, 2, 3], sample.Fixed!);
        // Computed has no setter, so the 9 in the text is passed over, as is Unknown, which has no
        // member at all. Neither spoils the rest of the record.
        Assert.Equal(("set once", 5), (sample.Title, sample.Computed));
        Assert.Equal((new DateTime(2030, 6, 3, 10, 0, 0, DateTimeKind.Utc), DateTimeKind.Utc), (sample.When, sample.When.Kind));
        // A leading 0 or 0o means base eight, so 017 is 8 + 7 = 15. A colon means base sixty, so
        // 1:30 is 60 + 30 = 90.
        Assert.Equal([15, 15, 5, -16, 90, 7], sample.Wholes!);
    }

    /// <summary>
    /// Each text comes with a part of the line it must log. 99999999999 is too large for an int,
    /// and 08 fails because its leading 0 makes it octal, which has no digit 8.
    /// </summary>
    [Theory]
    [InlineData("Count: many", "line 1")]
    [InlineData("Count: 1.5", "line 1")]
    [InlineData("Count: 99999999999", "line 1")]
    [InlineData("Name: a\nKind: fourth", "line 2")]
    [InlineData("IsOn: maybe", "maybe is not true or false")]
    [InlineData("Tags: plain", "line 1")]
    [InlineData("Spot: [1, 2]", "not a list")]
    [InlineData("Again: *nowhere", "nothing before is named nowhere")]
    [InlineData("Scores: { ~: 1 }", "a key is null")]
    [InlineData("Wholes: [08]", "08 is not a whole number")]
    [InlineData("Wholes: [--1]", "--1 is not a whole number")]
    [InlineData("Positive: -1", "line 1: only above nought")]
    public void A_value_that_its_member_cannot_hold_leaves_the_record_unread_and_says_where(string yaml, string told)
    {
        Write("bad.yaml", yaml);

        Assert.Null(Engine.Assets.Load<Sample>("bad"));
        Assert.Contains(Logged, line => line.StartsWith("Can't read bad: ", StringComparison.Ordinal) && line.Contains(told));
    }

    [Fact]
    public void A_text_that_nests_deeper_than_any_record_is_refused_rather_than_read_to_the_end_of_the_stack()
    {
        // The braces match, so depth is the one thing wrong with the text. A stack overflow cannot
        // be caught in .NET and would end the whole test run.
        Write("deep.yaml", string.Concat(Enumerable.Repeat("{ Inner: ", 10_000)) + "{}" + new string('}', 10_000));

        Assert.Null(Engine.Assets.Load<Sample>("deep"));
        Assert.Contains(Logged, line => line.Contains("the values nest too deeply"));
    }

    public enum Kind
    {
        First,
        Second,
    }

    /// <summary>
    /// The values are single bits, so a list of names adds up: First, Third is 1 + 4 = 5.
    /// </summary>
    [Flags]
    public enum Marks
    {
        First = 1,
        Second = 2,
        Third = 4,
    }

    public sealed class Sample
    {
        public string? Name;
        public int Count;
        public long Big;
        public float Share;
        public double Ratio;
        public bool IsOn;
        public Kind Kind;
        public Marks Marks;
        /// <summary>
        /// Starts at 7, so that a null in the text is seen to replace it.
        /// </summary>
        public int? Maybe = 7;
        public Vector3 Spot;
        public List<string?>? Tags;
        public Dictionary<string, int>? Scores;
        public List<List<int>>? Grid;
        public Sample? Inner;
        public Sample? Again;
        public List<Sample>? Items;
        public int[]? Fixed;

        public DateTime When;
        public List<int>? Wholes;

        public string Title { get; init; } = "";

        public int Positive
        {
            get;
            // What the setter throws must end up in the log with the line of the value, as the
            // case of -1 checks.
            set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "only above nought");
        }

        public int Computed => 5;
    }
}
