-- The hero detail and level-up screen. The hero comes from HeroLevelUpHost.RoleData: an owned hero, or
-- a preview (IsUseInNoGot: not owned, at its start level; IsUseInAcitve: an event hero). Bound by the
-- screen: Panel, Backdrop, CloseButton, BackdropButton, LevelUpButton, HeadPic, NameTxt, RareTxt,
-- LevelTxt, AttackTxt, HpTxt, SkillNameTxt, SkillDescTxt, SkillValueTxt, CostObj, PieceTxt,
-- PieceBarImg, GoldTxt, NoteTxt, Celebration.
HeroLevelUpView = {}
tool.Popup(HeroLevelUpView)

local nextColor = '5FD068'
local shortColor = 'E0413A'
-- The card is light: the common heroes' grey would hardly read on it, so their name is a darker grey.
local commonNameColor = '666666'

function HeroLevelUpView.Awake()
    local self = HeroLevelUpView
    tool.OnClose(self)
    tool.OnClick(self.LevelUpButton, HeroLevelUpView.OnClickLevelUp, self)
end

-- "now" or "now → next" with the next value in green.
local function stat(now, add, showNext)
    if not showNext or add == 0 then
        return tostring(now)
    end
    return tostring(now) .. '  →  <color=#' .. nextColor .. '>' .. tostring(now + add) .. '</color>'
end

local function join(list)
    local text = ''
    for i = 0, list.Count - 1 do
        if i > 0 then
            text = text .. '\n'
        end
        text = text .. list[i]
    end
    return text
end

function HeroLevelUpView.RefreshView()
    local self = HeroLevelUpView
    local role = HeroLevelUpHost.RoleData
    if role == nil or role.ConfigData == nil then
        return
    end
    local config = role.ConfigData
    local notOwned = role.IsUseInNoGot
    local event = role.IsUseInAcitve

    if notOwned then
        self.HeadPic:SetData(config, true)
    else
        self.HeadPic:SetData(role, tool.Text('HeroLevelStr', tostring(role.Level)))
    end
    local nameColor = config.Rare <= 1 and commonNameColor or config.RareColorStr
    self.NameTxt.Value = '<color=#' .. nameColor .. '>' .. config.NameStr .. '</color>'
    self.RareTxt.Value = config.RareStr
    self.LevelTxt.Value = tool.Text('HeroLevelStr', tostring(role.Level))

    local showNext = not role.IsLevelMax
    self.AttackTxt.Value = stat(role.Attack, config.AttackAdd, showNext)
    self.HpTxt.Value = stat(role.Hp, config.HpAdd, showNext)

    local skill = role.SkillConfigData
    if skill ~= nil then
        self.SkillNameTxt.Value = skill.NameStr
        self.SkillDescTxt.Value = skill.DescUse
        self.SkillValueTxt.Value = join(role.SkillValueStrList)
    else
        self.SkillNameTxt.Value = ''
        self.SkillDescTxt.Value = ''
        self.SkillValueTxt.Value = ''
    end

    local canLevel = not notOwned and not event and not role.IsLevelMax
    self.CostObj:SetActive(canLevel)
    self.LevelUpButton.GameObject:SetActive(canLevel)
    if canLevel then
        local need = role.LevelUpNeedCount
        local gold = role.LevelUpNeedGold
        self.PieceTxt.Value = tostring(role.Count) .. '/' .. tostring(need)
        self.PieceBarImg.FillAmount = math.min(1, role.Count / need)
        local text = tostring(gold)
        if DataManager.Instance.PlayerSaveData.CurrencyData.Gold < gold then
            text = '<color=#' .. shortColor .. '>' .. text .. '</color>'
        end
        self.GoldTxt.Value = text
        self.NoteTxt.Value = ''
    elseif notOwned then
        self.NoteTxt.Value = tool.Text('HeroLevelUpViewNotOwned')
    elseif event then
        self.NoteTxt.Value = tool.Text('HeroLevelUpViewActive')
    else
        self.NoteTxt.Value = tool.Text('HeroLevelUpViewMax')
    end
end

function HeroLevelUpView.OnClickLevelUp(self)
    -- A refusal shows its prompt from the roster and changes nothing.
    if HeroLevelUpHost.LevelUp() then
        self.Celebration:Play()
    end
    HeroLevelUpView.RefreshView()
end
