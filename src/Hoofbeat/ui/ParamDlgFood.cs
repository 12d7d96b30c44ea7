namespace Hoofbeat;

/// <summary>The two counts the food dialog shows.</summary>
public enum ParamDlgFood
{
    supFood = 0,
    food = 1,
    size = 2,
}
