namespace Brim.Client.Core.Model;

/// <summary>The values that the menus show. Setting one writes it through to the profile and tells the open screens.</summary>
public sealed class Maindata
{
    public Signal OnMainDataChanged { get; } = new();
    public event Action<int>? OnForceMapScroll;

    /// <summary>Unlike the other values, it stays silent when set to what it already is.</summary>
    public int EnergyCount
    {
        get => Profile.CurrentEnergy;
        set
        {
            if (value == Profile.CurrentEnergy)
                return;

            AnnounceEnergy(value - Profile.CurrentEnergy);
            Profile.CurrentEnergy = value;
            InvokeDataChanged();
        }
    }

    public string Nickname { get => Profile.Nickname; set { Profile.Nickname = value; InvokeDataChanged(); } }
    public int SoftCurrency { get => Profile.SoftCurrency; set { Profile.SoftCurrency = value; InvokeDataChanged(); } }
    public int HardCurrency { get => Profile.HardCurrency; set { Profile.HardCurrency = value; InvokeDataChanged(); } }
    public int Day { get => Profile.Day; set { Profile.Day = value; InvokeDataChanged(); } }
    public DayTimeType DayTime { get => Profile.TimeOfDay; set { Profile.TimeOfDay = value; InvokeDataChanged(); } }
    public int PhotoMaxCount { get => Profile.PhotoMaxCount; set { Profile.PhotoMaxCount = value; InvokeDataChanged(); } }
    public ZoneData? SelectedZone { get; set { field = value; InvokeDataChanged(); } }
    public GirlStaticData? SelectedGirl { get; set { field = value; InvokeDataChanged(); } }
    public PowerUpType SelectedPowerUp { get; set { field = value; InvokeDataChanged(); } }

    private static ProfileStaticData Profile => StaticData.Data.Profile;

    /// <summary>Makes <paramref name="girl"/> the one whom the player meets next, in <paramref name="zone"/>.</summary>
    public void Select(GirlStaticData? girl, ZoneData? zone) => (SelectedGirl, SelectedZone) = (girl, zone);

    public void InvokeDataChanged() => OnMainDataChanged?.Invoke();

    public void ForceScrollMapToGirl(int index) => OnForceMapScroll?.Invoke(index);

    private static void AnnounceEnergy(int change)
    {
        var game = MainInterface.Instance;
        if (!game.IsLoadingComplete || game.PlayerData.Match3Data.IsMatch3Active)
            return;

        SoundManager.Instance.PlaySound(change < 0 ? "use_power" : "add_power");
        Seam<ITooltips>.Instance.ShowIncomeTooltip(change, StaticConsts.ENERGY_RES_ID);
    }
}
