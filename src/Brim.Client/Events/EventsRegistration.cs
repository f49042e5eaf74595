/*
 * Connects the events to the main menu. Register enters their popups in the popup table and offers
 * Menu as the answer to IMenuEvents, so the menu can open popups and place icons through that
 * interface alone.
 */
using Brim.Client.Events.Puzzle.Widget;
using Brim.Client.Events.Timed;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events;

/// <summary>The events' answers to the main menu: their popups, their icons and the place widget.</summary>
internal sealed class EventsRegistration : IFeature
{
    public void Register()
    {
        UIPopupInfo.Enter(EventPopups.All);
        Seam<IMenuEvents>.Register(() => Menu.Answer);
    }

    private sealed class Menu : IMenuEvents
    {
        /// <summary>
        /// The one instance that the registered factory hands out each time; it holds no state.
        /// </summary>
        public static readonly Menu Answer = new();

        public void Open(EventInfo info, Action confirm) =>
            UIPopupManager.Instance.ShowPopup(EventPopups.EventPopup, info, weight: 1, confirm: _ => confirm());

        public void ShowCalendar() => UIPopupManager.Instance.ShowPopup(EventPopups.CalendarPopup, weight: 1);

        /// <summary>
        /// Reuses the icon already under this parent for the event and creates one only if there is
        /// none, so repeated calls add no duplicates. Init runs either way, to refresh the data and
        /// the click.
        /// </summary>
        public SceneObject ShowIcon(SceneObject parent, EventInfo info, Action<EventInfo> click)
        {
            var icon = UIEventElement.In(parent, info) ?? View.Create<UIEventElement>(parent);
            icon.Init(info, click);
            return icon.Owner;
        }

        public SceneObject Standing() => Kit.View(out UIPuzzleEventRatingControl _);
    }
}
