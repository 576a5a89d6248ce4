using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The player ("MainCharacter"): walks with the joystick, keeps the facing and the walking animation
/// in step, picks the speed (slowed when exhausted, boosted by the speed potion), drives the clock
/// while nothing is open, shows the small description popup and notices fainting. What happens on
/// interaction lives in the other parts of this class.
/// </summary>
public partial class PlayerController : Characters
{
    public const string PlayerName = "MainCharacter";
    public const string JoystickTypeKey = "SaveJoystickType";
    /// <summary>Real seconds the speed potion lasts.</summary>
    public const float SpeedPotionSeconds = 480f;
    const float DescriptionSeconds = 5f;

    /// <summary>What the interaction cast hits on the ground level.</summary>
    public int layerMask = Layers.GroundMask;
    /// <summary>The same on the upper level.</summary>
    public int layerMaskLevel2 = Layers.UpperMask;
    /// <summary>Set by the tutorial while it holds the player still; also stops the camera following.</summary>
    public bool tutorialOn;
    /// <summary>The player stands in an entrance's trigger.</summary>
    public bool entering;
    /// <summary>The object of the player's last interaction.</summary>
    public GameObject collided;
    [Required] public VirtualJoystick joystick;
    [Required] public Image interact;
    public float tempSpeed;
    [Required] public GameObject DescriptionPopup;
    [Required] public Animator DescriptionBoxAnim;
    [Required] public Text DPU_Name;
    [Required] public Text DPU_Description;
    public float descriptionTimer;
    [Required] public SpriteRenderer itemFoundSprite;
    [Required] public GameObject _fishBox;
    public int fishHooked;
    public int fishingRate = 3;
    int fishPercentage;
    float timer;
    public RaycastHit2D[] hit;
    public StringT foundItem = UiTexts.Get("PlayerController.foundItem");
    public StringT foundItemFail = UiTexts.Get("PlayerController.foundItemFail");
    /// <summary>{0} the hours slept, {1} the clock on waking.</summary>
    public StringT confirmGoesToSleep = UiTexts.Get("PlayerController.confirmGoesToSleep");
    public StringT yes = UiTexts.Get("PlayerController.yes");
    public StringT no = UiTexts.Get("PlayerController.no");
    public StringT BedTime = UiTexts.Get("PlayerController.BedTime");
    public StringT BedName = UiTexts.Get("PlayerController.BedName");

    /// <summary>Set while the player lies in bed: the place they got in from, where a save puts them.</summary>
    [NonSerialized] public System.Numerics.Vector2? liesDownFrom;
    /// <summary>Where the player stands: in bed, the place they got in from, which is what a save keeps.</summary>
    public System.Numerics.Vector2 StandingPosition => liesDownFrom ?? transform.position;

    static GameManager Manager => GameManager.instance;
    static bool Frozen => Manager != null && Manager.UIopened;

    protected override void Start()
    {
        base.Start();
        DescriptionPopup?.SetActive(false);
        CheckJoystickType();
    }

    protected override void Update()
    {
        var record = SaveManager.data;
        bool sleepy = anim != null && anim.GetBool(AnimatorParams.Sleepy);

        if (sleepy) tempSpeed = movSpeed * 0.25f;
        else if (record != null && record.speedPotionTimer < SpeedPotionSeconds)
        {
            tempSpeed = movSpeed * 1.8f;
            record.speedPotionTimer += Time.deltaTime;
        }
        else tempSpeed = movSpeed;
        tempSpeed *= WornItems.SpeedFactor;

        if (Frozen || tutorialOn)
        {
            if (rgbd2D != null) rgbd2D.velocity = Vector2.Zero;
        }
        else
        {
            if (rgbd2D != null) rgbd2D.velocity = WalkVelocity(joystick != null ? joystick.direction : Vector2.Zero, tempSpeed);
            if (anim != null && anim.GetBool(AnimatorParams.PlayerMoving)) MoveCharacter();
        }

        UpdateDescriptionPopup();

        if (anim != null && anim.GetBool(AnimatorParams.Fishing)) FishingStep();

        // The day waits behind the title screen: it starts when the player presses Play.
        if (!Frozen && !MainController.Showing) Manager?.datetimeController?.TimeControl();

        // Read again: the steps above may have woken or felled the player.
        if (Manager != null && Manager.fatigueAmount < 0f && anim != null && !anim.GetBool(AnimatorParams.Sleepy))
        {
            var popup = Manager.asleepBoxPopUp;
            if (popup != null && !popup.activeSelf) popup.SetActive(true);
            anim.Play("Fainting");
            anim.SetBool(AnimatorParams.Sleepy, true);
        }

        base.Update();
    }

    /// <summary>Any deflection walks at full speed; none stands still.</summary>
    public static Vector2 WalkVelocity(Vector2 direction, float speed)
        => direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction) * speed;

    /// <summary>Walking closes the popup and stops fishing, unless frozen or standing in a doorway.</summary>
    public void MoveCharacter()
    {
        if (Frozen || entering) return;
        DescriptionBoxAnim?.SetTrigger(AnimatorParams.CloseDescription);
        if (anim == null) return;
        anim.SetBool(AnimatorParams.Fishing, false);
        anim.SetFloat(AnimatorParams.MoveX, X);
        anim.SetFloat(AnimatorParams.MoveY, Y);
    }

    // The timer only runs while the popup is up and is not reset when it opens.
    void UpdateDescriptionPopup()
    {
        if (DescriptionPopup == null || !DescriptionPopup.activeSelf) return;
        if (DescriptionPopup.transform is RectTransform rt && Manager?.canvas != null) PlaceDescriptionPopup(rt, Manager.canvas);
        descriptionTimer += Time.deltaTime;
        if (descriptionTimer < DescriptionSeconds) return;
        descriptionTimer = 0f;
        DescriptionBoxAnim?.SetTrigger(AnimatorParams.CloseDescription);
    }

    /// <summary>Shows the popup above the player with a title and a body.</summary>
    public void ShowDescription(string title, string body)
    {
        if (DPU_Name != null) DPU_Name.text = title ?? "";
        if (DPU_Description != null) DPU_Description.text = body ?? "";
        ShowPopup();
    }

    // Over the player's head, but whole on screen: at a wall or under the top edge it slides in rather than
    // being cut off.
    void PlaceDescriptionPopup(RectTransform rt, Canvas canvas)
    {
        rt.position = WorldtoUISpace(canvas, transform.position) + new Vector2(0f, 1f);
        // Fitted where it now stands, so that it hangs below the player when the top leaves no room.
        rt.GetComponent<PopupFitsText>()?.FitIfChanged();
        var r = rt.worldRect;
        var screen = canvas.GetComponent<RectTransform>().worldRect;
        float dx = Math.Max(0f, screen.xMin - r.xMin) - Math.Max(0f, r.xMax - screen.xMax);
        float dy = Math.Max(0f, screen.yMin - r.yMin) - Math.Max(0f, r.yMax - screen.yMax);
        if (dx != 0f || dy != 0f) rt.position += new Vector2(dx, dy);
    }

    /// <summary>Absent key: written as 1. 1 is the fixed joystick with the interact button shown; anything else floats and hides it.</summary>
    public void CheckJoystickType()
    {
        var store = SaveManager.store;
        int type = 1;
        if (store != null)
        {
            if (!store.HasKey(JoystickTypeKey))
            {
                store.SetInt(JoystickTypeKey, 1);
                store.Save();
            }
            type = store.GetInt(JoystickTypeKey, 1);
        }
        if (type == 1)
        {
            joystick?.SetMode(VirtualJoystick.Mode.Fixed);
            ShowInteract();
        }
        else
        {
            joystick?.SetMode(VirtualJoystick.Mode.Floating);
            HideInteract();
        }
    }

    public void ShowInteract()
    {
        if (interact != null) interact.color = new Color(1f, 1f, 1f, 1f);
    }

    /// <summary>Transparent, but the button stays in place and still works.</summary>
    public void HideInteract()
    {
        if (interact != null) interact.color = new Color(1f, 1f, 1f, 0f);
    }

    public void ClickInteractBtn()
    {
        if (Frozen) return;
        if (Manager?.dialogueBox != null && Manager.dialogueBox.activeInHierarchy) return;
        Interact();
    }

    /// <summary>A tool counts only when it sits in one of the two equipment slots.</summary>
    public bool CheckItem(int itemNumber)
    {
        var record = SaveManager.data;
        if (record == null) return false;
        return record._equipmentSlot1.itemNo == itemNumber || record._equipmentSlot2.itemNo == itemNumber;
    }

    public void ReadyToMove()
    {
        Manager?.windows.Release();
    }

    /// <summary>A world position as a point on the canvas, seen by the main camera.</summary>
    public Vector2 WorldtoUISpace(Canvas canvas, Vector2 worldPos)
    {
        // Canvas space is the interface's world space.
        return canvas != null ? canvas.WorldToCanvasPoint(worldPos) : worldPos;
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) StorePositionAndSave();
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus) StorePositionAndSave();
    }

    protected override void OnApplicationQuit() => StorePositionAndSave();

    void StorePositionAndSave()
    {
        if (SaveManager.data == null || SaveManager.restoring) return;
        var at = StandingPosition;
        SaveManager.data.playerPosX = at.X;
        SaveManager.data.playerPosY = at.Y;
        SaveManager.SaveGame();
    }
}
