namespace Hotplate.Content;

/// <summary>The plural form of a whole number in each kind of language, as the common locale data defines them.</summary>
public static class PluralRules
{
    public static PluralCategory Of(PluralRule rule, long n)
    {
        n = Math.Abs(n);
        return rule switch
        {
            PluralRule.OneOther => n == 1 ? PluralCategory.One : PluralCategory.Other,
            PluralRule.ZeroAndOneAreOne => n <= 1 ? PluralCategory.One : PluralCategory.Other,
            PluralRule.Polish => n == 1 ? PluralCategory.One : FewOrMany(n),
            PluralRule.Russian => n % 10 == 1 && n % 100 != 11 ? PluralCategory.One : FewOrMany(n),
            _ => PluralCategory.Other,
        };
    }

    private static PluralCategory FewOrMany(long n) =>
        n % 10 is >= 2 and <= 4 && n % 100 is < 12 or > 14 ? PluralCategory.Few : PluralCategory.Many;
}
