namespace Ostravine.Editor;

/// <summary>The tags of the rows that edit an event's lists.</summary>
public static class RowTags
{
    public const string Condition = "appear_condi_s";
    public const string Rewards = "reward_only";
    public const string FirstOption = "reward_options1";
    public const string SecondOption = "reward_options2";
    public const string Judgement = "rand_k";
    public const string JudgedRewards = "rand_k_pd";
}
