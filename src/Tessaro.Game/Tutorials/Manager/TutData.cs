using System.Numerics;

namespace Tessaro.Tutorials;

/// <summary>One step of a tutorial: what it points at, what it shows and how it ends.</summary>
[Serializable]
public sealed class TutStepData
{
    public TutUI tutItem = TutUI.None;
    public bool waitActive;
    public bool showDialog;
    public string dialogText = "";
    public Vector3 dialogPosition;
    public float delayTime;
    public bool hasDuration;
    public float duration;
    public bool skipable;
    public bool isOverlay;
    public bool showHand;
    public bool showHandUp;
    public bool customHand;
    public Vector3 customHandPosition;
    public bool handDrag;
    public Vector3 dragPosition;
    public bool hasFocusRange;
    public Vector3 focusPosition;
    public Vector2 focusSize;
    public bool showBlockImage = true;
}

/// <summary>One tutorial's steps, in play order.</summary>
[Serializable]
public sealed class TutorialData
{
    public TutID tutID = TutID.None;
    public List<TutStepData> steps = [];

    /// <summary>In memory only; nothing reads it.</summary>
    public bool Done;
}

/// <summary>Every tutorial's steps.</summary>
public sealed class TutData
{
    public List<TutorialData> dataList = [];
}
