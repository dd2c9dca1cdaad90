namespace Tulvo.Game.Online;

/// <summary>
/// The progress half of the phone query's reply: one score record per level field, the group completions and the
/// certificate.
/// </summary>
public sealed class ScenarioNoAndScore
{
    public scenario_score scenario_1 = new();
    public scenario_score scenario_2 = new();
    public scenario_score scenario_3 = new();
    public scenario_score scenario_4 = new();
    public scenario_score scenario_5 = new();
    public scenario_score scenario_6 = new();
    public scenario_score scenario_7 = new();
    public scenario_score scenario_8 = new();
    public scenario_score scenario_9 = new();
    public scenario_score scenario_10 = new();
    public scenario_score scenario_11 = new();
    public scenario_score scenario_12 = new();
    public scenario_score scenario_13 = new();
    public scenario_score scenario_14 = new();
    public scenario_score scenario_15 = new();
    public scenario_score scenario_16 = new();
    public scenario_score scenario_17 = new();
    public scenario_score scenario_18 = new();
    public scenario_score scenario_19 = new();
    public scenario_score scenario_20 = new();
    public scenario_score scenario_21 = new();
    public scenario_score scenario_22 = new();
    public scenario_score scenario_23 = new();
    public scenario_score scenario_24 = new();
    public scenario_score scenario_25 = new();
    public scenario_score scenario_26 = new();
    public scenario_score scenario_27 = new();
    public scenario_score scenario_28 = new();
    public scenario_score scenario_29 = new();
    public scenario_score scenario_30 = new();
    public scenario_score scenario_31 = new();
    public scenario_score scenario_32 = new();
    public List<IdAndTime> level = new();

    /// <summary>The player's certificate code and its check address, when the server issued one.</summary>
    public string certificate_code = "";
    public string certificate_check = "";

    /// <summary>The score record of the field "scenario_" followed by the number.</summary>
    public scenario_score Field(int number) => number switch
    {
        1 => scenario_1,
        2 => scenario_2,
        3 => scenario_3,
        4 => scenario_4,
        5 => scenario_5,
        6 => scenario_6,
        7 => scenario_7,
        8 => scenario_8,
        9 => scenario_9,
        10 => scenario_10,
        11 => scenario_11,
        12 => scenario_12,
        13 => scenario_13,
        14 => scenario_14,
        15 => scenario_15,
        16 => scenario_16,
        17 => scenario_17,
        18 => scenario_18,
        19 => scenario_19,
        20 => scenario_20,
        21 => scenario_21,
        22 => scenario_22,
        23 => scenario_23,
        24 => scenario_24,
        25 => scenario_25,
        26 => scenario_26,
        27 => scenario_27,
        28 => scenario_28,
        29 => scenario_29,
        30 => scenario_30,
        31 => scenario_31,
        32 => scenario_32,
        _ => new scenario_score(),
    };
}
