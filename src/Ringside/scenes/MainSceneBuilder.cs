/*
 * Assembles the hub scene in a single pass. Build creates the stage and canvas, then passes a
 * shared HubSceneContext through most of the panel builders, which find their parent nodes and
 * navigation there. Panels discovered by reflection are built between the fixed ones, and focus
 * rules come last, before the canvas is switched on.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Scenes.Main;

namespace Ringside.Scenes;

/// <summary>
/// The hub: the 3D stage with the player's boxer, the main panel, every hub menu, the gold
/// dialogs and effects. The canvas is built inactive and switched on at the end so every
/// component wakes with its references already wired.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>
    /// Created once and reused for each hub built, so any state an extension keeps carries over to
    /// the next hub.
    /// </summary>
    private static readonly List<IHubPanelBuilder> Extensions = FindExtensions();

    public static void Build()
    {
        var stage = HubSet.Build();
        var canvas = UiFactory.Canvas("HubCanvas");
        canvas.SetActive(false);
        var nav = canvas.AddComponent<MainMenuUIController>();
        var hub = new HubSceneContext { Canvas = canvas, Navigation = nav, Stage = stage };
        hub.Menus = UiFactory.Node(canvas, "Menus", Vector2.Zero, CanvasSpace.ReferenceSize);
        var career = CareerPanelBuilder.Build(canvas);
        MainPanelBuilder.Build(hub);
        var overlays = UiFactory.Node(canvas, "Overlays", Vector2.Zero, CanvasSpace.ReferenceSize);
        // Dialogs and Effects are assigned only after MainPanelBuilder has run, so that builder
        // can't use them while it builds.
        hub.Dialogs = UiFactory.Node(canvas, "Dialogs", Vector2.Zero, CanvasSpace.ReferenceSize);
        hub.Effects = UiFactory.Node(canvas, "Effects", Vector2.Zero, CanvasSpace.ReferenceSize);

        var ready = PreparationPanelBuilder.Build(hub, overlays);
        WireCareer(hub, career, ready);
        VenuePanelBuilder.Build(hub, ready);
        ProfilePanelBuilder.Build(hub);
        SettingsPanelBuilder.Build(hub);
        CreateRolePanelBuilder.Build(hub);
        foreach (var ext in Extensions) ext.Build(hub);
        SettingsPanelBuilder.BuildExit(hub);
        GoldPanelsBuilder.Build(hub);

        var anim = canvas.AddComponent<HubCanvasAnim>();
        anim.moveout = nav.HideBtn;
        anim.movein = nav.ShowBtn;
        nav.anim = anim;

        var controller = new SceneObject("MainSceneController");
        // Unlike the canvas, this object isn't switched off first, so the references are set
        // before the component is attached.
        var scene = new MainSceneController
        {
            maincamera = stage.Camera,
            HighLight = stage.HighLight,
            LowLight = stage.LowLight,
            ShopLight = stage.ShopLight,
            arearlight = stage.AreaLight,
        };
        controller.AddComponent(scene);
        // Looks controls up by name and gathers the modal dialogs, so it has to follow every panel
        // builder.
        FocusPlan.Hub(canvas);
        canvas.SetActive(true);
    }

    /// <summary>The career screen opens the preparation in its career form and flies its reward coins with the hub's effect.</summary>
    private static void WireCareer(HubSceneContext hub, Ringside.Career.CareerMenu career, FightReadyMenu ready)
    {
        // The career panel was built from the canvas alone, before the preparation panel existed,
        // so its links are made here.
        hub.Navigation.CarrerMenuTrans = career.Owner.RectTransform;
        career.fightreadymenu = ready;
        // The effect is looked up when coins fly, not now; if there is none at that moment,
        // nothing happens.
        if (career.rewardmenu != null)
            career.rewardmenu.coinflight = (from, to) => Ringside.Rewards.AddGoldTween.addgoldtween?.StartTween(from, to);
        var close = HubUi.IconButton(career.Owner, "CareerCloseBtn", Ringside.Art.SpriteNames.Close, new Vector2(626, 338), new Vector2(56, 56),
            () => hub.Navigation.HideCareerMenu());
        close.Owner.SetAsLastSibling();
    }

    private static List<IHubPanelBuilder> FindExtensions()
    {
        var list = new List<IHubPanelBuilder>();
        foreach (var t in typeof(MainSceneBuilder).Assembly.GetTypes())
        {
            if (t.IsAbstract || t.IsInterface || !typeof(IHubPanelBuilder).IsAssignableFrom(t)) continue;
            // Needs a public parameterless constructor; without one this throws and the class
            // fails to initialise.
            list.Add((IHubPanelBuilder)Activator.CreateInstance(t)!);
        }
        // Equal Order values fall back to the type name, because neither reflection nor Sort
        // guarantees a stable order.
        list.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.GetType().FullName, b.GetType().FullName));
        return list;
    }
}
