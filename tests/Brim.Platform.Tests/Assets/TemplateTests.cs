/*
 * Checks that a template written in YAML becomes scene objects with their components filled in,
 * and that a faulty one is refused on loading. The texts name the component Page, whose list holds
 * Panel records. The constructor allows this assembly's components before a test loads anything.
 * TemplateComponentsAheadTests is a class of its own because it has to start reading before that.
 */
using System.Numerics;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Templates;
using Brim.Platform.Scenes;

namespace Brim.Platform.Tests.Assets;

public sealed class TemplateTests : AssetFixture
{
    public TemplateTests() => Engine.Assets.Templates.AllowComponentsOf(typeof(TemplateTests).Assembly);

    [Fact]
    public void Each_copy_is_filled_in_before_it_comes_to_life_and_refers_to_its_own_objects()
    {
        Write("cup.svg", Svg(""));
        Write("page.template.yaml", """
            size: [200, 100]
            components:
              Page: { title: Tea, panels: [{ target: bubble, picture: cup.svg, day: friday }] }
            children:
              - { name: bubble, stretch: true, active: false }
            """);
        var template = Load<Template>("page");
        // A first copy, whose bubble the second could wrongly refer to. The target's parent is
        // compared with the second page's owner for that reason.
        template.Create(Engine.Scene.Root);

        var page = template.Create<Page>(Engine.Scene.Root);

        var panel = Assert.Single(page.Panels);
        Assert.Equal(("Tea", DayOfWeek.Friday, Load<Sprite>("cup")), (page.TitleOnCreate, panel.Day, panel.Picture));
        Assert.Equal((page.Owner, new Vector2(200, 100), false),
            (panel.Target!.Parent, panel.Target.Size, panel.Target.IsActive));
    }

    [Theory]
    [InlineData("components: { AudioPlayer: }", "not a component")]
    [InlineData("components: { Page: { titleOnCreate: x } }", "has no titleOnCreate")]
    [InlineData("components: { Page: { panels: [{ target: nobody }] } }", "no object is named")]
    [InlineData("components: { Page: { panels: [{ picture: lost.svg }] } }", "no lost.svg")]
    [InlineData("sise: 3", "sise is none of")]
    [InlineData("&loop { children: [*loop] }", "Can't read")]
    public void A_faulty_template_is_refused_when_it_is_loaded(string text, string problem)
    {
        Write("page.template.yaml", text);

        Assert.Null(Engine.Assets.Load<Template>("page"));
        Assert.Contains(problem, Assert.Single(Logged));
    }

    [TemplateComponent]
    private sealed class Page : Component
    {
        /// <summary>
        /// The text calls this title, without the underscore, and the attribute lets it be set
        /// although it is private.
        /// </summary>
        [TemplateField]
        private readonly string _title = "";

        public List<Panel> Panels { get; set; } = [];

        public string? TitleOnCreate { get; private set; }

        /// <summary>
        /// Keeps what the field held at this moment, which shows whether it was filled in before
        /// the component came to life.
        /// </summary>
        protected override void OnCreate() => TitleOnCreate = _title;
    }

    [TemplateRecord]
    private sealed record Panel
    {
        public SceneObject? Target { get; init; }

        public Sprite? Picture { get; init; }

        public DayOfWeek Day { get; init; }
    }
}

public sealed class TemplateComponentsAheadTests : AssetFixture
{
    [Fact]
    public void Components_looked_for_ahead_take_in_an_assembly_allowed_after()
    {
        Write("page.template.yaml", "components: { Page: { title: Tea } }");
        // Starts reading while this assembly is not yet allowed, so a list of components fixed at
        // this point would lack Page.
        Engine.Assets.ReadAhead<Template>("page");
        Engine.Assets.Templates.AllowComponentsOf(typeof(TemplateTests).Assembly);

        Assert.NotNull(Engine.Assets.Load<Template>("page"));
        Assert.Empty(Logged);
    }
}
