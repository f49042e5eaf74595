namespace Brim.Protocol;

/// <summary>The zones of the town map.</summary>
public enum ZoneType
{
    Zone1 = 1,
    Zone2 = 2,
    Zone3 = 3,
    Zone4 = 4,
    Zone5 = 5,
    Zone6 = 6,
    None = 99,
}

/// <summary>What a locked zone asks of the player.</summary>
public enum ZoneOpenConditionType
{
    DateGirl = 0,
    ReachDay = 1,
    Items = 2,
    SuperDate = 3,
    DateCount = 4,
}

/// <summary>The story's time of day.</summary>
public enum DayTimeType
{
    Morning = 0,
    Day = 1,
    Evening = 2,
    Night = 3,
}

/// <summary>What one stage of a dialog does.</summary>
public enum StageType
{
    ShowGirl = 0,
    Dialog = 1,
    GirlQuestion = 2,
    UserQuestion = 3,
    BackgroundChange = 4,
    GirlChange = 5,
    EndDialog = 6,
    UserDialog = 7,
    Game = 8,
    ToMap = 9,
    SetGirlAndZone = 10,
    FirstDialogQuestion = 11,
    StartDialogStage = 12,
    ShowMascot = 13,
    ShowImage = 14,
    ShowText = 15,
    WaitForClick = 16,
}

/// <summary>The occasion on which a line is spoken.</summary>
public enum ReplicType
{
    Start = 0,
    End = 1,
    Match = 2,
    SuperMatch = 3,
    Tired = 4,
    Dialog = 5,
    Question = 6,
    UserQuestion = 7,
    WinMatch = 8,
    LostMatch = 9,
    UserDialog = 10,
    Tutorial = 11,
    SuperGemReplics = 12,
    Narrative = 13,
}

/// <summary>The tutorials; the value is the step by which the server knows one.</summary>
public enum TutorialType
{
    None = 99,
    FirstPhoto = 70,
    SecondPhoto = 80,
    ThirdPhoto = 90,
    FirstMap = 100,
    UpgradeUserSkill = 110,
    NewGirlVisit = 120,
    GirlInfo = 130,
    GirlGift = 140,
    GirlDialogAndDating = 150,
    GirlCompliment = 170,
    FinishTutorial = 180,
    SuperDateTutorial = 900,
    FlirtTutorial = 910,
    Match3StartMatch = 1000,
    Match3DestroyBaseGems = 1010,
    Match3DestroyFavouriteGems = 1020,
    Match3DestroyUnFavouriteGems = 1030,
    Match3DestroyHearts = 1040,
    Match3AppearLineSuperGem = 1050,
    Match3AppearCrossSuperGem = 1060,
    Match3AppearBlockSuperGem = 1070,
    Match3AppearPlusTurnGem = 1080,
    Match3AppearMinusTurnGem = 1090,
    Match3AppearPowerUp250 = 1100,
    Match3AppearPowerUp500 = 1110,
    Match3AppearPowerUp750 = 1120,
}
