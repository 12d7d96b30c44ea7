namespace Hoofbeat;

/// <summary>What the food dialog tells the home screen.</summary>
public enum MsgDlgFood
{
    btnFood = 0,
    btnSuper = 1,
    btnAdd = 2,
}
